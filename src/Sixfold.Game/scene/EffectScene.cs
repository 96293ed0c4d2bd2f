namespace Sixfold.Game.Scene;

/// <summary>The scene content of the effect part.</summary>
internal static class EffectScene
{
    public static void Build(SceneContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
    }
}
