using Sixfold.Engine.Scene;
using Sixfold.Game.Board;

namespace Sixfold.Game.Match;

/// <summary>
/// Centres the contract row on the lines in use: when the contract panel shows, line i of a contract
/// of n lines moves its icon holder, count box and done image to the i-th of the n places, which the
/// screen's layout keeps where the screen shows them. Contract flights read the icon holders'
/// positions when they start, so they follow.
/// </summary>
public sealed class ContractRowLayout : Behaviour
{
    /// <summary>For a contract of n lines, entry n − 1 holds the places of its icons, in line order.</summary>
    internal GameObject[][] _iconPlaces = [];

    /// <summary>For a contract of n lines, entry n − 1 holds the places of its count boxes and done images.</summary>
    internal GameObject[][] _countPlaces = [];

    protected override void OnEnable() => Arrange();

    /// <summary>Moves the lines in use to their places.</summary>
    internal void Arrange()
    {
        var lines = MultiplierSystem.Instance!.multiplierStat.FocusContract.objectCount.Count;
        if (lines < 1 || lines > _iconPlaces.Length)
        {
            return;
        }

        var display = TaskUISystem.Instance!;
        var icons = _iconPlaces[lines - 1];
        var counts = _countPlaces[lines - 1];
        for (var line = 0; line < lines; line++)
        {
            var count = counts[line].Position;
            display.taskObject[line].Position = icons[line].Position;
            display._TaskTextPos[line].GameObject.Parent!.Position = count;
            display._TaskImage[line].GameObject.Position = count;
        }
    }
}
