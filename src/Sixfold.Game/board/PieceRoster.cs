using Sixfold.Engine.Scene;

namespace Sixfold.Game.Board;

/// <summary>
/// The piece component of each of the pool's pieces, by its place among the pool's children, found
/// once: the looks at the whole board that run every frame would otherwise search every piece's
/// components anew. A place whose child is another object (the pool grew, or its children were
/// listed anew) is looked up again.
/// </summary>
internal sealed class PieceRoster
{
    private MultiplierObject?[] pieces = [];

    /// <summary>The place of the piece that a look at the board last found out of place, to be looked at first next time.</summary>
    public int LastOutOfPlace { get; set; }

    /// <summary>The piece component of <paramref name="children"/>[<paramref name="index"/>].</summary>
    public MultiplierObject Of(ChildList children, int index)
    {
        if (pieces.Length != children.Count)
        {
            Array.Resize(ref pieces, children.Count);
        }

        var obj = children[index];
        if (pieces[index] is { } known && ReferenceEquals(known.GameObject, obj))
        {
            return known;
        }

        return pieces[index] = obj.GetComponent<MultiplierObject>()!;
    }
}
