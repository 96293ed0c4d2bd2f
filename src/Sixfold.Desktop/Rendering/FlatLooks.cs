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

            var rect = node.GetComponent<UiRect>();
            var scale = node.WorldScale;
            var size = rect is null ? new Vector2(100f, 100f) : rect.Size;
            size = new Vector2(size.X * MathF.Abs(scale.X), size.Y * MathF.Abs(scale.Y)) * box.Scale;
            var centre = box.ToWindow(canvas);
            var image = node.GetComponent<Image>();
            if (image is not null)
            {
                into.Add(OverlayDraw.Of(image, centre, size, image.Color, box.Scale, raised: false, pressed: false));
            }

            var text = node.GetComponent<Text>();
            if (text is not null)
            {
                into.Add(OverlayDraw.Of(text, centre, rect is null ? Vector2.Zero : size, text.Color, box.Scale * MathF.Abs(scale.Y)));
            }
        }
    }
}
