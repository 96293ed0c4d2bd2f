using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Sixfold.Engine.Scene;
using Sixfold.Game.Board;
using Sixfold.Game.Core;
using Sixfold.Game.Moves;
using Sixfold.Game.Ui;

namespace Sixfold.Game.Autoplay;

/// <summary>
/// A patient player's choice of the next move, read from the board record as a player reads the
/// board: a stroke that makes a line (<see cref="StrokeFinder"/>), else a deal from the slot button,
/// else more fills from the market, else a fresh level. It only chooses; whoever plays the move does it through the pointer,
/// like a finger, once <see cref="BoardIsStill"/> has held for a while.
/// </summary>
public static class AutoPlayer
{
    /// <summary>What to do next.</summary>
    public enum Choice
    {
        /// <summary>Nothing to do while the level is not played.</summary>
        Wait,
        Stroke,
        Deal,
        BuyFills,
        Restart,
    }

    /// <summary>Squared world distance within which a piece counts as standing on its cell.</summary>
    private const float StillDistance = 1e-6f;

    /// <summary>Whether a touch would take the piece of a cell of the running game's board, as <see cref="StrokeFinder"/> asks.</summary>
    public static readonly Func<int, int, bool> TouchableCell = (x, y) => CanTouch(MultiplierSystem.Instance!, x, y);

    /// <summary>A stroke of the piece in cell (X, Y) toward its neighbour (ToX, ToY).</summary>
    public readonly record struct Stroke(int X, int Y, int ToX, int ToY);

    /// <summary>The next move of the game's own player, who prefers the contract's types.</summary>
    public static (Choice Choice, Stroke Stroke) Next() => Next(PlayStyle.Best);

    /// <summary>The next move in the game as it stands; the stroke is meaningful for <see cref="Choice.Stroke"/> only.</summary>
    public static (Choice Choice, Stroke Stroke) Next(PlayStyle style)
    {
        if (GameManager.Instance is not { gameStat: GameManager.GameStat.start } state || MultiplierSystem.Instance is not { } board)
        {
            return (Choice.Wait, default);
        }

        var record = board.multiplierStat;

        // A stroke comes first: a deal costs one of the level's few fills, and a restart does not give them back.
        if (StrokeFinder.Find(record, TouchableCell, style) is { } stroke)
        {
            return (Choice.Stroke, stroke);
        }

        if (record.slotCount >= 1)
        {
            return (Choice.Deal, default);
        }

        return MarketSystem.Instance is { } market && state.money >= market._slotFillPrice ? (Choice.BuyFills, default) : (Choice.Restart, default);
    }

    /// <summary>The stroke that clears the most pieces, of live contract types only or of any type; see <see cref="StrokeFinder.Largest"/>.</summary>
    public static Stroke? BestStroke(MultiplierSystem.MultiplierStat record, Func<int, int, bool> touchable, bool contractOnly) =>
        StrokeFinder.Largest(record, touchable, contractOnly);

    /// <summary>
    /// Nothing moves on the board: the level is played, no deal is under way, every piece that shows
    /// stands in the cell the record holds it in, and no cleared piece is still on its way. A move
    /// that is about to be taken back looks still for 0.4 s, so wait a little longer than that.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static bool BoardIsStill()
    {
        if (GameManager.Instance is not { gameStat: GameManager.GameStat.start } || MultiplierSystem.Instance is not { } board
            || SlotSystem.Instance is not { _slotTimeButton.Interactable: true })
        {
            return false;
        }

        var pieces = Pieces(board);
        var roster = board.Roster;

        // A board in motion is mostly still moving the piece found out of place last time, which alone answers.
        var last = roster.LastOutOfPlace;
        if (last < pieces.Count && pieces[last].ActiveSelf && !StandsInItsCell(board, pieces[last], roster.Of(pieces, last)))
        {
            return false;
        }

        var shown = 0;
        for (var i = 0; i < pieces.Count; i++)
        {
            var obj = pieces[i];
            if (!obj.ActiveSelf)
            {
                continue;
            }

            shown++;
            if (!StandsInItsCell(board, obj, roster.Of(pieces, i)))
            {
                roster.LastOutOfPlace = i;
                return false;
            }
        }

        return shown == OccupiedCells(board.multiplierStat);
    }

    /// <summary>Every piece the game has, shown or resting in the pool.</summary>
    internal static ChildList Pieces(MultiplierSystem board) =>
        ObjectPool.Instance!.pools[board._OPMultiplierObjectCount].objectParent.Children;

    /// <summary>The record holds the piece at its own cell, and it stands there.</summary>
    private static bool StandsInItsCell(MultiplierSystem board, GameObject obj, MultiplierObject piece) =>
        BoardCells.HoldsAtOwnCell(board, piece)
        && Vector3.DistanceSquared(obj.Position, board.PiecePosition(piece.multiplierPosCountX, piece.multiplierPosCountY)) is not > StillDistance;

    private static int OccupiedCells(MultiplierSystem.MultiplierStat record)
    {
        var count = 0;
        foreach (var column in CollectionsMarshal.AsSpan(record.multiplierLists))
        {
            foreach (var occupied in CollectionsMarshal.AsSpan(column.multiplierBool))
            {
                count += occupied ? 1 : 0;
            }
        }

        return count;
    }

    /// <summary>A touch takes the piece of a cell when the record holds it there and its collision volume is on.</summary>
    private static bool CanTouch(MultiplierSystem board, int x, int y)
    {
        var column = board.multiplierStat.multiplierLists[x];
        return column.multiplierBool[y]
            && column.multiplierGO[y] is { IsAlive: true } obj
            && obj.GetComponent<MultiplierObject>() is { isGrid: true } piece
            && piece.multiplierCollider.Enabled
            && BoardCells.HoldsAtOwnCell(board, piece);
    }
}
