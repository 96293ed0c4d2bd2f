namespace Sixfold.Game.Scene;

/// <summary>The scene content of the tray part.</summary>
internal static class TrayScene
{
    public static void Build(SceneContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
    }
}
