using System.Numerics;
using Sixfold.Engine.Scene;
using Sixfold.Game.Board;

namespace Sixfold.Game.Match;

/// <summary>
/// Centres the contract row on the lines in use: when the contract panel shows, line i of a contract
/// of n lines moves its icon holder, count box and done image to the i-th of the n places. Contract
/// flights read the icon holders' positions when they start, so they follow.
/// </summary>
public sealed class ContractRowLayout : Behaviour
{
    /// <summary>For a contract of n lines, entry n − 1 holds the world places of its icons, in line order.</summary>
    internal Vector3[][] _iconPlaces = [];

    /// <summary>For a contract of n lines, entry n − 1 holds the world places of its count boxes and done images.</summary>
    internal Vector3[][] _countPlaces = [];

    protected override void OnEnable()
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
            display.taskObject[line].Position = icons[line];
            display._TaskTextPos[line].GameObject.Parent!.Position = counts[line];
            display._TaskImage[line].GameObject.Position = counts[line];
        }
    }
}
