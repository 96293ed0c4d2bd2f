namespace Sixfold.Game.Scene;

/// <summary>The scene content of the contract part.</summary>
internal static class ContractScene
{
    public static void Build(SceneContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
    }
}
