namespace Sixfold.Game.Scene;

/// <summary>A scene value out of its bounds, or an unreadable scene file; the game does not start.</summary>
public sealed class SceneValuesException : Exception
{
    public SceneValuesException()
    {
    }

    public SceneValuesException(string message)
        : base(message)
    {
    }

    public SceneValuesException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
