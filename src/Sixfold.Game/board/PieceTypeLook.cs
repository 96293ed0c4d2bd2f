using Sixfold.Engine.Scene;

namespace Sixfold.Game.Board;

/// <summary>
/// A piece, and a contract line's icon, carries one look per piece type as its children, in type
/// order: the child at a type's index is the look of that type, and only the shown one is active.
/// </summary>
public static class PieceTypeLook
{
    public static GameObject Of(GameObject holder, int type)
    {
        ArgumentNullException.ThrowIfNull(holder);
        return holder.GetChild(type);
    }

    public static void Show(GameObject holder, int type) => Of(holder, type).SetActive(true);

    public static void Hide(GameObject holder, int type) => Of(holder, type).SetActive(false);
}
