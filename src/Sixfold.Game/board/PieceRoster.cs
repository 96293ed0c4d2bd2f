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
    private GameObject?[] objects = [];
    private MultiplierObject[] pieces = [];

    /// <summary>The place of the piece that a look at the board last found out of place, to be looked at first next time.</summary>
    public int LastOutOfPlace { get; set; }

    /// <summary>The piece component of <paramref name="children"/>[<paramref name="index"/>].</summary>
    public MultiplierObject Of(ChildList children, int index)
    {
        if (objects.Length != children.Count)
        {
            objects = new GameObject?[children.Count];
            pieces = new MultiplierObject[children.Count];
        }

        var obj = children[index];
        if (!ReferenceEquals(objects[index], obj))
        {
            pieces[index] = obj.GetComponent<MultiplierObject>()!;
            objects[index] = obj;
        }

        return pieces[index];
    }
}
