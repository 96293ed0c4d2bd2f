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
    private const int Empty = -1;

    /// <summary>Right, left, screen up (y − 1), screen down (y + 1).</summary>
    private static readonly (int Dx, int Dy)[] Directions = [(1, 0), (-1, 0), (0, -1), (0, 1)];

    /// <summary>The stroke a player of <paramref name="style"/> takes; null when no stroke makes a line.</summary>
    public static AutoPlayer.Stroke? Find(MultiplierSystem.MultiplierStat record, Func<int, int, bool> touchable, PlayStyle style) =>
        (style == PlayStyle.Best ? Largest(record, touchable, contractOnly: true) : null) ?? Largest(record, touchable, contractOnly: false);

    /// <summary>
    /// The stroke that clears the most pieces: of live contract types only, or of any type. A piece
    /// is stroked, and swapped with, only where <paramref name="touchable"/> says a touch would take it.
    /// Ties go to the first in column order, then row order, then right, left, up, down. Null when no
    /// stroke clears anything that counts.
    /// </summary>
    public static AutoPlayer.Stroke? Largest(MultiplierSystem.MultiplierStat record, Func<int, int, bool> touchable, bool contractOnly)
    {
        ArgumentNullException.ThrowIfNull(record);
        ArgumentNullException.ThrowIfNull(touchable);
        var types = TypesOf(record);
        var live = record.FocusContract.objectTypeCount;
        AutoPlayer.Stroke? best = null;
        var bestScore = 0;
        for (var x = 0; x < Size; x++)
        {
            for (var y = 0; y < Size; y++)
            {
                if (types[x, y] == Empty || !touchable(x, y))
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

                    var score = ScoreOf(types, x, y, tx, ty, touchable, live, contractOnly);
                    if (score > bestScore)
                    {
                        bestScore = score;
                        best = new AutoPlayer.Stroke(x, y, tx, ty);
                    }
                }
            }
        }

        return best;
    }

    private static int[,] TypesOf(MultiplierSystem.MultiplierStat record)
    {
        var types = new int[Size, Size];
        for (var x = 0; x < Size; x++)
        {
            var column = record.multiplierLists[x];
            for (var y = 0; y < Size; y++)
            {
                types[x, y] = column.multiplierBool[y] ? column.multiplierCount[y] : Empty;
            }
        }

        return types;
    }

    /// <summary>How many pieces that count the stroke clears: the dragged piece at its new cell, and a swapped piece at the old one.</summary>
    private static int ScoreOf(int[,] types, int x, int y, int tx, int ty, Func<int, int, bool> touchable, List<int> live, bool contractOnly)
    {
        var moved = types[x, y];
        var other = types[tx, ty];
        if (other == moved || (other != Empty && !touchable(tx, ty)))
        {
            // Equal pieces change nothing; a piece the touch cannot take is not swapped.
            return 0;
        }

        types[tx, ty] = moved;
        types[x, y] = other;
        var score = Counted(types, tx, ty, live, contractOnly) + (other == Empty ? 0 : Counted(types, x, y, live, contractOnly));
        types[x, y] = moved;
        types[tx, ty] = other;
        return score;
    }

    private static int Counted(int[,] types, int x, int y, List<int> live, bool contractOnly)
    {
        var type = types[x, y];
        return contractOnly && !live.Contains(type) ? 0 : GroupSize(types, x, y);
    }

    /// <summary>The group the match rule clears through the piece: the cross of five or more, else the column run, else the row run; 0 for none.</summary>
    private static int GroupSize(int[,] types, int x, int y)
    {
        var row = 1 + Reach(types, x, y, -1, 0) + Reach(types, x, y, 1, 0);
        var column = 1 + Reach(types, x, y, 0, -1) + Reach(types, x, y, 0, 1);
        return MatchRule.Cleared(row, column).Size;
    }

    private static int Reach(int[,] types, int x, int y, int dx, int dy)
    {
        var type = types[x, y];
        var count = 0;
        for (int cx = x + dx, cy = y + dy; cx is >= 0 and < Size && cy is >= 0 and < Size && types[cx, cy] == type; cx += dx, cy += dy)
        {
            count++;
        }

        return count;
    }
}
