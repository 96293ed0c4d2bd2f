using System.Numerics;
using Sixfold.Engine;
using Sixfold.Engine.Input;
using Sixfold.Engine.Scene;
using Sixfold.Engine.Ui;
using Sixfold.Game.Core;

namespace Sixfold.Game.Ui.Keyboard;

/// <summary>
/// The buttons a player can press on the screen as it is: shown, enabled, on the screen, and the first
/// thing a tap at the button's centre meets (not behind a panel that covers it). A button whose press
/// does nothing on this screen (the settings button after a level has ended) is not offered either.
/// </summary>
public sealed class PressableButtons
{
    private readonly List<Button> found = [];
    private readonly Comparison<Button> readingOrder;

    public PressableButtons() => readingOrder = ReadingOrder;

    /// <summary>The panel whose buttons come first, before the rest of the screen (an open market over the board); null for none.</summary>
    public GameObject? First { get; set; }

    /// <summary>Whether a tap at the button's centre would press it now.</summary>
    public static bool IsPressable(Button? button)
    {
        if (button is not { IsAlive: true, Interactable: true } || !button.GameObject.ActiveInHierarchy)
        {
            return false;
        }

        var centre = CentreOf(button);
        if (centre.X < 0f || centre.X > Screen.Width || centre.Y < 0f || centre.Y > Screen.Height)
        {
            return false;
        }

        return World.Current.HitTestInterface(centre) == button.GameObject && !DoesNothing(button);
    }

    /// <summary>The screen point a tap on the button goes to.</summary>
    public static Vector2 CentreOf(Button button)
    {
        ArgumentNullException.ThrowIfNull(button);
        var position = button.GameObject.Position;
        return new Vector2(position.X, position.Y);
    }

    /// <summary>Every pressable button of the screen, in reading order. The list is reused by the next call.</summary>
    public IReadOnlyList<Button> Collect()
    {
        found.Clear();
        var roots = World.Current.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            var root = roots[i];
            if (root.ActiveInHierarchy && root.GetComponent<Canvas>() is not null)
            {
                Visit(root);
            }
        }

        found.Sort(readingOrder);
        return found;
    }

    private static bool IsUnder(GameObject node, GameObject? root)
    {
        for (var at = node; root is not null && at is not null; at = at.Parent)
        {
            if (at == root)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The buttons of <see cref="First"/> first; then top to bottom, then left to right, as the screen reads.</summary>
    private int ReadingOrder(Button a, Button b)
    {
        var firstA = IsUnder(a.GameObject, First);
        if (firstA != IsUnder(b.GameObject, First))
        {
            return firstA ? -1 : 1;
        }

        var pa = a.GameObject.Position;
        var pb = b.GameObject.Position;
        var rows = pb.Y.CompareTo(pa.Y);
        return rows != 0 ? rows : pa.X.CompareTo(pb.X);
    }

    private static bool DoesNothing(Button button) =>
        Buttons.Instance is { } screens && button == screens._settingButton && GameManager.Instance is { gameStat: GameManager.GameStat.finish };

    private void Visit(GameObject node)
    {
        if (!node.ActiveSelf)
        {
            return;
        }

        var button = node.GetComponent<Button>();
        if (button is not null && IsPressable(button))
        {
            found.Add(button);
        }

        foreach (var child in node.Children)
        {
            Visit(child);
        }
    }
}
