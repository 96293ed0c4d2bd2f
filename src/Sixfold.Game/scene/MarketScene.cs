namespace Sixfold.Game.Scene;

/// <summary>The scene content of the market part.</summary>
internal static class MarketScene
{
    public static void Build(SceneContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
    }
}
