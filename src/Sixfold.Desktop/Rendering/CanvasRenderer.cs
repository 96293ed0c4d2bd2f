using System.Numerics;
using Sixfold.Engine;
using Sixfold.Engine.Scene;
using Sixfold.Engine.Ui;
using Image = Sixfold.Engine.Ui.Image;

namespace Sixfold.Desktop;

/// <summary>
/// Lists the interface to draw over the world: everything under a root with a canvas, in hierarchy
/// order (later on top), at window resolution. Buttons look raised, lighten under the pointer, sink
/// and darken while held, and are dimmed while they cannot be used; their children follow.
/// </summary>
internal sealed class CanvasRenderer
{
    /// <summary>How much a held button and what it holds shrink about its centre.</summary>
    private const float PressedScale = 0.94f;

    private OverlayDrawList draws = null!;
    private Letterbox box;
    private Vector2 pointer;
    private bool pointerInside;

    /// <param name="pointerCanvas">The pointer in canvas units, for the hover look; <paramref name="hasPointer"/> false when it is outside the window.</param>
    public void Collect(World world, Letterbox letterbox, Vector2 pointerCanvas, bool hasPointer, OverlayDrawList into)
    {
        draws = into;
        box = letterbox;
        pointer = pointerCanvas;
        pointerInside = hasPointer;
        draws.StartCanvas();
        var roots = world.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            var root = roots[i];
            if (root.ActiveSelf && root.IsAlive && root.GetComponent<Canvas>() is not null)
            {
                Visit(root, default);
            }
        }
    }

    private void Visit(GameObject node, ButtonLook inherited)
    {
        var look = inherited;
        var image = node.GetComponent<Image>();
        var text = node.GetComponent<Text>();
        if (image is not null || text is not null)
        {
            var rect = node.GetComponent<UiRect>();
            var size = UiRect.WorldSizeOf(node);
            var centre = new Vector2(node.Position.X, node.Position.Y);
            var button = image is null ? null : node.GetComponent<Button>();
            if (button is not null)
            {
                look = look.Under(button, rect?.Contains(pointer) == true && pointerInside, centre, PressedScale);
            }

            centre = look.Place(centre);
            size *= look.Scale;
            var windowCentre = box.ToWindow(centre);
            var windowSize = size * box.Scale;
            if (image is not null)
            {
                var imageSize = UiRect.ImageWorldSizeOf(node) * look.Scale * box.Scale;
                draws.Add(OverlayDraw.Of(image, windowCentre, imageSize, look.Tint(image.Color), box.Scale, button is not null && !look.Disabled, button?.IsHeld == true));
            }

            if (text is not null)
            {
                draws.Add(OverlayDraw.Of(text, windowCentre, windowSize, look.Tint(text.Color), box.Scale * look.Scale));
            }
        }

        foreach (var child in node.Children)
        {
            if (child.ActiveSelf)
            {
                Visit(child, look);
            }
        }
    }
}
