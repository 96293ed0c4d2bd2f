namespace Sixfold.Game.Scene;

/// <summary>The scene content of the screen part.</summary>
internal static class ScreenScene
{
    public static void Build(SceneContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
    }
}
