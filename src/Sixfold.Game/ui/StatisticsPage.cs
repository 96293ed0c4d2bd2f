using System.Globalization;
using Sixfold.Engine.Scene;
using Sixfold.Engine.Ui;
using Sixfold.Game.Core;

namespace Sixfold.Game.Ui;

/// <summary>Fills the statistics page's labels from the counts each time the page opens.</summary>
public sealed class StatisticsPage : Behaviour
{
    internal Text _levelsWon = null!;
    internal Text _fillsUsed = null!;
    internal Text _fillsBought = null!;
    internal Text _timePlayed = null!;

    /// <summary>One label per piece type, in type order.</summary>
    internal List<Text> _cleared = [];

    /// <summary>One label per prize kind: declined, 1×, 2×, 3×.</summary>
    internal List<Text> _prizes = [];

    protected override void Awake() => GameObject.GetComponent<InfoPage>()!.Opened += Refresh;

    /// <summary>"1 h 05 min", or "12 min" under an hour; a few seconds show as 0 min.</summary>
    public static string TimeText(double seconds)
    {
        var minutes = (long)(seconds / 60d);
        return minutes < 60
            ? string.Create(CultureInfo.InvariantCulture, $"{minutes} min")
            : string.Create(CultureInfo.InvariantCulture, $"{minutes / 60} h {minutes % 60:00} min");
    }

    private void Refresh()
    {
        var stats = PlayStatistics.Current;
        _levelsWon.Value = Number(stats.levelsWon);
        _fillsUsed.Value = Number(stats.fillsUsed);
        _fillsBought.Value = Number(stats.fillsBought);
        _timePlayed.Value = TimeText(stats.secondsPlayed);
        for (var type = 0; type < _cleared.Count; type++)
        {
            _cleared[type].Value = Number(stats.ClearedOf(type));
        }

        for (var kind = 0; kind < _prizes.Count; kind++)
        {
            _prizes[kind].Value = Number(stats.prizes[kind]);
        }
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
