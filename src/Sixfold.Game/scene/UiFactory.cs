/*
 * Builds the canvas elements that scene code composes its screens from. Node makes the bare object
 * with its rectangle, Image and Label add one visible component to such a node, and Panel and
 * Button build on Image. Nothing is kept between calls: the new object hangs under the given
 * parent, and the caller holds whatever it needs later.
 */
using System.Numerics;
using Sixfold.Engine.Rendering;
using Sixfold.Engine.Scene;
using Sixfold.Engine.Ui;

namespace Sixfold.Game.Scene;

/// <summary>Builds interface elements at canvas positions (the centre of each element).</summary>
public static class UiFactory
{
    public static readonly Color Ink = Color.FromBytes(245, 246, 250);
    public static readonly Color PanelColor = Color.FromBytes(28, 34, 54, 235);
    public static readonly Color AccentColor = Color.FromBytes(255, 176, 59);

    /// <summary>
    /// The centre is a canvas point, not an offset from the parent, so a child meant to sit in the
    /// middle of its parent is given the parent's own centre. The null check here also serves the
    /// other builders, which all come through this method.
    /// </summary>
    public static GameObject Node(GameObject parent, string name, Vector2 center, Vector2 size)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var node = new GameObject(name, parent) { Position = new Vector3(center, 0f) };
        node.AddComponent<UiRect>().Size = size;
        return node;
    }

    public static Image Image(GameObject parent, string name, Vector2 center, Vector2 size, string sprite, Color color, bool blocksTouches = false)
    {
        var image = Node(parent, name, center, size).AddComponent<Image>();
        image.Sprite = new Sprite(sprite);
        image.Color = color;
        image.BlocksTouches = blocksTouches;
        return image;
    }

    /// <summary>A panel: a rounded backdrop that keeps touches from what lies beneath when <paramref name="blocksTouches"/>.</summary>
    public static GameObject Panel(GameObject parent, string name, Vector2 center, Vector2 size, Color color, bool blocksTouches = true) =>
        Image(parent, name, center, size, Sprites.Rounded.Name, color, blocksTouches).GameObject;

    public static Text Label(GameObject parent, string name, Vector2 center, Vector2 size, string text, float fontSize, Color color, TextAlignment alignment = TextAlignment.Center)
    {
        var label = Node(parent, name, center, size).AddComponent<Text>();
        label.Value = text;
        label.FontSize = fontSize;
        label.Color = color;
        label.Alignment = alignment;
        return label;
    }

    /// <summary>A button with a backdrop image; a non-empty <paramref name="caption"/> becomes its child label "Label".</summary>
    public static Button Button(GameObject parent, string name, Vector2 center, Vector2 size, string sprite, Color color, string caption = "", float fontSize = 54f)
    {
        var image = Image(parent, name, center, size, sprite, color);
        // The button shares one object with its backdrop, so further content can be parented to
        // the button's GameObject.
        var button = image.GameObject.AddComponent<Button>();
        // An empty caption adds no child, which leaves room for a caller to place its own icon and
        // label.
        if (caption.Length > 0)
        {
            var label = Label(image.GameObject, "Label", center, size, caption, fontSize, Ink);
            label.Bold = true;
        }

        return button;
    }
}
