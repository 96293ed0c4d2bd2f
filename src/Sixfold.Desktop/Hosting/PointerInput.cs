using System.Numerics;
using Raylib_cs;

namespace Sixfold.Desktop;

/// <summary>The pointer as the game sees it: the left mouse button as one touch, or the first finger of a touch screen.</summary>
internal static class PointerInput
{
    /// <summary>Whether a touch is down and where, in window pixels.</summary>
    public static (bool Down, Vector2 Position) Read()
    {
        if (Raylib.GetTouchPointCount() > 0)
        {
            return (true, Raylib.GetTouchPosition(0));
        }

        return (Raylib.IsMouseButtonDown(MouseButton.Left), Raylib.GetMousePosition());
    }
}
