using Sixfold.Game.Board;
using Sixfold.Game.Match;

namespace Sixfold.Game.Autoplay;

/// <summary>
/// Which strokes make a line, read from the board record with the game's match rule: a swap with a
/// neighbour or a move into a free neighbouring cell, after which the moved piece, or the piece swapped
/// with it, stands in a group the rule clears. Everything that offers or judges a stroke asks here.
/// </summary>
public static class StrokeFinder
{
    private const int Size = MultiplierSystem.Size;
    private const int Cells = Size * Size;
    private const int Empty = -1;

    /// <summary>Right, left, screen up (y − 1), screen down (y + 1).</summary>
    private static readonly (int Dx, int Dy)[] Directions = [(1, 0), (-1, 0), (0, -1), (0, 1)];

    /// <summary>The stroke a player of <paramref name="style"/> takes; null when no stroke makes a line.</summary>
    public static AutoPlayer.Stroke? Find(MultiplierSystem.MultiplierStat record, Func<int, int, bool> touchable, PlayStyle style)
    {
        var (contract, any) = Largest(new Snapshot(record, touchable, stackalloc int[Cells], stackalloc bool[Cells]), weighContract: style == PlayStyle.Best, weighAny: true);
        return contract ?? any;
    }

    /// <summary>
    /// The stroke that clears the most pieces: of live contract types only, or of any type. A piece
    /// is stroked, and swapped with, only where <paramref name="touchable"/> says a touch would take it.
    /// Ties go to the first in column order, then row order, then right, left, up, down. Null when no
    /// stroke clears anything that counts.
    /// </summary>
    public static AutoPlayer.Stroke? Largest(MultiplierSystem.MultiplierStat record, Func<int, int, bool> touchable, bool contractOnly)
    {
        var (contract, any) = Largest(new Snapshot(record, touchable, stackalloc int[Cells], stackalloc bool[Cells]), weighContract: contractOnly, weighAny: !contractOnly);
        return contractOnly ? contract : any;
    }

    /// <summary>The largest stroke by both counts, weighed in one pass over the strokes: of live contract types, and of any type.</summary>
    private static (AutoPlayer.Stroke? Contract, AutoPlayer.Stroke? Any) Largest(in Snapshot board, bool weighContract, bool weighAny)
    {
        AutoPlayer.Stroke? bestContract = null;
        AutoPlayer.Stroke? bestAny = null;
        var (bestContractScore, bestAnyScore) = (0, 0);
        for (var x = 0; x < Size; x++)
        {
            for (var y = 0; y < Size; y++)
            {
                if (!board.Touchable[Cell(x, y)])
                {
                    continue;
                }

                foreach (var (dx, dy) in Directions)
                {
                    var (tx, ty) = (x + dx, y + dy);
                    if (tx is < 0 or >= Size || ty is < 0 or >= Size)
                    {
                        continue;
                    }

                    var (contract, any) = ScoreOf(board, x, y, tx, ty, weighContract, weighAny);
                    if (contract > bestContractScore)
                    {
                        bestContractScore = contract;
                        bestContract = new AutoPlayer.Stroke(x, y, tx, ty);
                    }

                    if (any > bestAnyScore)
                    {
                        bestAnyScore = any;
                        bestAny = new AutoPlayer.Stroke(x, y, tx, ty);
                    }
                }
            }
        }

        return (bestContract, bestAny);
    }

    private static int Cell(int x, int y) => (x * Size) + y;

    /// <summary>
    /// How many pieces the stroke clears, of live contract types and of any type (each 0 unless
    /// weighed): the dragged piece at its new cell, and a swapped piece at the old one.
    /// </summary>
    private static (int Contract, int Any) ScoreOf(in Snapshot board, int x, int y, int tx, int ty, bool weighContract, bool weighAny)
    {
        var types = board.Types;
        var moved = types[Cell(x, y)];
        var other = types[Cell(tx, ty)];
        if (other == moved || (other != Empty && !board.Touchable[Cell(tx, ty)]))
        {
            // Equal pieces change nothing; a piece the touch cannot take is not swapped.
            return (0, 0);
        }

        var movedLive = weighContract && board.IsLive(moved);
        var otherLive = other != Empty && weighContract && board.IsLive(other);
        types[Cell(tx, ty)] = moved;
        types[Cell(x, y)] = other;
        var movedGroup = weighAny || movedLive ? GroupSize(types, tx, ty) : 0;
        var otherGroup = other != Empty && (weighAny || otherLive) ? GroupSize(types, x, y) : 0;
        types[Cell(x, y)] = moved;
        types[Cell(tx, ty)] = other;
        return ((movedLive ? movedGroup : 0) + (otherLive ? otherGroup : 0), weighAny ? movedGroup + otherGroup : 0);
    }

    /// <summary>The group the match rule clears through the piece: the cross of five or more, else the column run, else the row run; 0 for none.</summary>
    private static int GroupSize(Span<int> types, int x, int y)
    {
        var row = 1 + Reach(types, x, y, -1, 0) + Reach(types, x, y, 1, 0);
        var column = 1 + Reach(types, x, y, 0, -1) + Reach(types, x, y, 0, 1);
        return MatchRule.Cleared(row, column).Size;
    }

    private static int Reach(Span<int> types, int x, int y, int dx, int dy)
    {
        var type = types[Cell(x, y)];
        var count = 0;
        for (int cx = x + dx, cy = y + dy; cx is >= 0 and < Size && cy is >= 0 and < Size && types[Cell(cx, cy)] == type; cx += dx, cy += dy)
        {
            count++;
        }

        return count;
    }

    /// <summary>
    /// The board's types cell by cell (<see cref="Empty"/> for a free cell) and whether a touch takes
    /// each piece, read once for every stroke that is weighed; the weighing swaps types in place and back.
    /// </summary>
    private readonly ref struct Snapshot
    {
        public readonly Span<int> Types;
        public readonly Span<bool> Touchable;
        private readonly List<int> live;

        // The live contract types from 0 to 31 as bits, asked for every stroke weighed; a type beyond them asks the list.
        private readonly uint liveBits;

        public Snapshot(MultiplierSystem.MultiplierStat record, Func<int, int, bool> touchable, Span<int> types, Span<bool> touchableCells)
        {
            ArgumentNullException.ThrowIfNull(record);
            ArgumentNullException.ThrowIfNull(touchable);
            Types = types;
            Touchable = touchableCells;
            live = record.FocusContract.objectTypeCount;
            foreach (var type in live)
            {
                liveBits |= type is >= 0 and < 32 ? 1u << type : 0u;
            }

            for (var x = 0; x < Size; x++)
            {
                var column = record.multiplierLists[x];
                for (var y = 0; y < Size; y++)
                {
                    var type = column.multiplierBool[y] ? column.multiplierCount[y] : Empty;
                    types[Cell(x, y)] = type;
                    touchableCells[Cell(x, y)] = type != Empty && touchable(x, y);
                }
            }
        }

        /// <summary>Whether a line of the contract still asks for the type.</summary>
        public bool IsLive(int type) => type is >= 0 and < 32 ? (liveBits & (1u << type)) != 0 : live.Contains(type);
    }
}
