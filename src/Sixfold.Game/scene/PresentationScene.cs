namespace Sixfold.Game.Scene;

/// <summary>The scene content of the presentation part.</summary>
internal static class PresentationScene
{
    public static void Build(SceneContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
    }
}
