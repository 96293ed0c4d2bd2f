namespace Sixfold.Game.Scene;

/// <summary>The scene content of the board part.</summary>
internal static class BoardScene
{
    public static void Build(SceneContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
    }
}
