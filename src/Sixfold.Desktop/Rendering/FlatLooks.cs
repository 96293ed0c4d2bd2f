/*
 * Turns the Image and Text components of world objects into overlay draws: each position is
 * projected onto the canvas, mapped to window pixels through the letterbox and appended in object
 * order, image before text, so a label is drawn over its own image.
 */
using System.Numerics;
using Sixfold.Engine.Scene;
using Sixfold.Engine.Ui;

namespace Sixfold.Desktop;

/// <summary>Lists the labels and images that sit on world objects, to be drawn at their object's projection over the 3D view.</summary>
internal static class FlatLooks
{
    public static void Collect(IReadOnlyList<GameObject> objects, in Projector projector, Letterbox box, OverlayDrawList into)
    {
        for (var i = 0; i < objects.Count; i++)
        {
            var node = objects[i];
            var canvas = projector.ToCanvas(node.Position, out var depth);
            if (depth <= 0f)
            {
                continue;
            }

            var centre = box.ToWindow(canvas);
            var image = node.GetComponent<Image>();
            if (image is not null)
            {
                into.Add(OverlayDraw.Of(image, centre, UiRect.ImageWorldSizeOf(node) * box.Scale, image.Color, box.Scale, raised: false, pressed: false));
            }

            var text = node.GetComponent<Text>();
            if (text is not null)
            {
                // Letter size also follows the object's vertical scale, taken as positive so that
                // mirroring cannot make it negative.
                into.Add(OverlayDraw.Of(text, centre, UiRect.WorldSizeOf(node) * box.Scale, text.Color, box.Scale * MathF.Abs(node.WorldScale.Y)));
            }
        }
    }
}
