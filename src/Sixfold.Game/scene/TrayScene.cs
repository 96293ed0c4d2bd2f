using System.Numerics;
using Sixfold.Engine.Rendering;
using Sixfold.Engine.Scene;
using Sixfold.Engine.Ui;

namespace Sixfold.Game.Scene;

/// <summary>The scene content of the tray part: the three slots below the board, the slot button and its count of fills.</summary>
internal static class TrayScene
{
    private static readonly Color PlateColor = Color.FromBytes(58, 66, 96);
    private static readonly Color CaptionColor = Color.FromBytes(170, 178, 204);
    private static readonly Vector2 DealIconSize = new(150f, 56f);
    private const float SlotHeight = 0.5f;
    private static readonly Vector3 PlateDrop = new(0f, -0.45f, 0f);

    public static void Build(SceneContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        context.AutoPlacementSystem.speedFactor = context.Values.Moves.speedFactor;

        var slots = context.SlotSystem;
        slots._slotPos1 = Slot(context, 0);
        slots._slotPos2 = Slot(context, 1);
        slots._slotPos3 = Slot(context, 2);

        var panel = context.LayOut(UiFactory.Node(context.Canvas, "SlotPanel", Layout.SlotButton, Layout.SlotButtonSize), LayoutRegion.Column);
        slots._slotPanel = panel;
        // Says what it does: three pieces, and the word the market uses for a press of it.
        slots._slotTimeButton = UiFactory.Button(panel, "SlotButton", Layout.SlotButton, Layout.SlotButtonSize, Sprites.Rounded.Name, UiFactory.AccentColor);
        var button = slots._slotTimeButton.GameObject;
        var left = Layout.SlotButton.X - (Layout.SlotButtonSize.X / 2f);
        UiFactory.Image(button, "Pieces", new Vector2(left + 100f, Layout.SlotButton.Y), DealIconSize, Sprites.Deal.Name, UiFactory.Ink);
        UiFactory.Label(button, "Label", new Vector2(left + 265f, Layout.SlotButton.Y), new Vector2(190f, 110f), "Deal", 68f, UiFactory.Ink).Bold = true;

        // The count stands right of the button, with a caption that says what it counts.
        var countCenter = Layout.SlotButton + new Vector2((Layout.SlotButtonSize.X / 2f) + 110f, 22f);
        var count = UiFactory.Label(panel, "SlotCount", countCenter, new Vector2(180f, 80f), string.Empty, 72f, UiFactory.Ink);
        count.Bold = true;
        slots._slotCountText = count;
        UiFactory.Label(panel, "SlotCountCaption", countCenter - new Vector2(0f, 68f), new Vector2(200f, 40f), "fills left", 32f, CaptionColor);

        // Shown when play starts.
        panel.SetActive(false);
    }

    /// <summary>
    /// A slot: the point where its piece stands, with a plate under it. The plate belongs to the
    /// board's surround, so it shows only while a level is played, never under the screens.
    /// </summary>
    private static GameObject Slot(SceneContext context, int index)
    {
        var name = "Slot" + (index + 1);
        var portrait = Layout.Slots[index];
        var wide = WideLayout.Slot(index);
        var slot = context.PlaceInWorld(new GameObject(name, context.World), portrait, wide, SlotHeight, Vector3.Zero);
        var plate = context.PlaceInWorld(new GameObject(name + "Plate", context.MultiplierSystem._around), portrait, wide, SlotHeight, PlateDrop);
        var look = plate.AddComponent<MeshLook>();
        look.Shape = Shape.Cylinder;
        look.Color = PlateColor;
        look.Size = new Vector3(1.1f, 0.1f, 1.1f);
        context.KeepSize(plate);
        return slot;
    }
}
