using Sixfold.Engine.Ui;

namespace Sixfold.Game.Scene;

/// <summary>
/// Flat pictures of the pieces for the interface, where the solid pieces cannot stand (a page drawn
/// over the world): each type's sprite is named "Piece" and its shape, and is drawn in its colour.
/// </summary>
public static class PieceIcons
{
    public const string Prefix = "Piece";

    private static readonly Sprite[] Icons = Build();

    public static Sprite Of(int type) => Icons[type];

    private static Sprite[] Build()
    {
        var icons = new Sprite[PieceLooks.Count];
        for (var type = 0; type < icons.Length; type++)
        {
            icons[type] = new Sprite(Prefix + PieceLooks.ShapeOf(type));
        }

        return icons;
    }
}
