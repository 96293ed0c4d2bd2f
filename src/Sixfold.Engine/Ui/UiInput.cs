using System.Numerics;
using Sixfold.Engine.Scene;

namespace Sixfold.Engine.Ui;

/// <summary>
/// Offers touches to the interface first: the topmost active button or touch-blocking image under a
/// touch that begins catches it; a caught touch that ends inside its enabled button presses it.
/// </summary>
internal sealed class UiInput
{
    private Button? held;

    /// <summary>A touch began: returns true when the interface caught it.</summary>
    public bool TouchBegan(List<GameObject> roots, Vector2 point)
    {
        Release();
        var hit = HitTest(roots, point);
        if (hit is null)
        {
            return false;
        }

        held = hit.GetComponent<Button>();
        if (held is not null)
        {
            held.IsHeld = true;
        }

        return true;
    }

    public void TouchEnded(Vector2 point)
    {
        var button = held;
        Release();
        if (button is { IsAlive: true, Interactable: true } && button.GameObject.ActiveInHierarchy &&
            button.GameObject.GetComponent<UiRect>()?.Contains(point) == true)
        {
            button.Click();
        }
    }

    /// <summary>The topmost interface element under a point that catches touches, drawn last wins.</summary>
    public static GameObject? HitTest(List<GameObject> roots, Vector2 point)
    {
        GameObject? hit = null;
        foreach (var root in roots)
        {
            if (root.ActiveInHierarchy && root.GetComponent<Canvas>() is not null)
            {
                Visit(root, point, ref hit);
            }
        }

        return hit;
    }

    private void Release()
    {
        if (held is not null)
        {
            held.IsHeld = false;
            held = null;
        }
    }

    private static void Visit(GameObject node, Vector2 point, ref GameObject? hit)
    {
        if (!node.ActiveSelf)
        {
            return;
        }

        var catches = node.GetComponent<Button>() is not null || node.GetComponent<Image>() is { BlocksTouches: true };
        if (catches && node.GetComponent<UiRect>()?.Contains(point) == true)
        {
            hit = node;
        }

        foreach (var child in node.Children)
        {
            Visit(child, point, ref hit);
        }
    }
}
