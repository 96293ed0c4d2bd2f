using System.Numerics;
using Sixfold.Engine.Input;
using Sixfold.Engine.Rendering;
using Sixfold.Game.Core;
using Sixfold.Game.Match;
using Sixfold.Game.Scene;

namespace Sixfold.Game.Presentation;

/// <summary>
/// Lays the scene out for the screen's shape, and again whenever the window changes it: the camera
/// frames the board where that shape has it, the interface moves to its places, and the world
/// objects that stand at screen points (slots, contract, where coins and stars come and go) follow.
/// A frame in which the shape stays the same compares one value and does nothing else.
/// </summary>
public sealed class LayoutSwitch : MonoSingleton<LayoutSwitch>
{
    internal readonly List<ShiftedObject> _shifted = [];
    internal readonly List<WorldPlacedObject> _placed = [];
    internal readonly List<ScaledObject> _scaled = [];
    internal Camera _camera = null!;
    internal float _portraitFieldOfView;

    /// <summary>The scene is built for the portrait screen; its world places are first worked out in the first frame.</summary>
    private ScreenShape laidOut = ScreenShape.Portrait;
    private bool placedInWorld;

    protected override void Start() => Follow();

    protected override void Update() => Follow();

    /// <summary>Lays the scene out for the screen's shape now, so that the input of a frame in which the window changed shape meets the new places.</summary>
    internal void Follow()
    {
        var shape = Screen.Shape;
        if (shape == laidOut && placedInWorld)
        {
            return;
        }

        if (shape != laidOut)
        {
            Shift(shape);
        }

        laidOut = shape;
        Frame(shape);
        Place(shape);
        placedInWorld = true;
        if (TaskUISystem.Instance is { TaskPanel.ActiveInHierarchy: true } contract)
        {
            contract.TaskPanel.GetComponent<ContractRowLayout>()?.Arrange();
        }
    }

    private void Shift(ScreenShape shape)
    {
        var sign = shape == ScreenShape.Wide ? 1f : -1f;
        foreach (var (obj, shift, portraitSize, wideSize) in _shifted)
        {
            obj.Position += new Vector3(shift * sign, 0f);
            if (portraitSize != wideSize)
            {
                obj.GetComponent<Engine.Ui.UiRect>()!.Size = shape == ScreenShape.Wide ? wideSize : portraitSize;
            }
        }
    }

    /// <summary>The wide screen's camera is narrower, so the board shows larger, and slid so that the board stands in its part of the screen.</summary>
    private void Frame(ScreenShape shape)
    {
        _camera.LensShift = Vector2.Zero;
        if (shape == ScreenShape.Portrait)
        {
            _camera.FieldOfView = _portraitFieldOfView;
            return;
        }

        _camera.FieldOfView = WideLayout.FieldOfView(_portraitFieldOfView);
        var board = _camera.WorldToScreen(Vector3.Zero);
        var gap = WideLayout.BoardCenter - new Vector2(board.X, board.Y);
        _camera.LensShift = gap / (Screen.Size / 2f);
    }

    private void Place(ScreenShape shape)
    {
        foreach (var (obj, portrait, wide, height, offset) in _placed)
        {
            obj.Position = WorldAt(_camera, shape == ScreenShape.Wide ? wide : portrait, height) + offset;
        }

        foreach (var (obj, scale) in _scaled)
        {
            obj.LocalScale = shape == ScreenShape.Wide ? scale / WideLayout.BoardZoom : scale;
        }
    }

    /// <summary>The world point on the horizontal plane at <paramref name="height"/> that shows at a screen point.</summary>
    public static Vector3 WorldAt(Camera camera, Vector2 screen, float height)
    {
        ArgumentNullException.ThrowIfNull(camera);
        var ray = camera.ScreenPointToRay(screen);
        var along = (height - ray.Origin.Y) / ray.Direction.Y;
        return ray.At(along);
    }
}
