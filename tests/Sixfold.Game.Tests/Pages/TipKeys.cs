using Sixfold.Engine.Storage;
using Sixfold.Game.Ui;

namespace Sixfold.Game.Tests.Pages;

/// <summary>The settings keys that remember the first level's tips.</summary>
internal static class TipKeys
{
    public static readonly string[] All = [FirstLevelTips.ContractKey, FirstLevelTips.StrokeKey, FirstLevelTips.DealKey];

    /// <summary>As a player who has seen every tip: none shows.</summary>
    public static void MarkAllSeen()
    {
        foreach (var key in All)
        {
            Settings.SetInt(key, 1);
        }
    }
}
