using Sixfold.Engine;

namespace Sixfold.Game.Scene;

/// <summary>Registers the game's scene with the engine.</summary>
public static class GameScene
{
    /// <summary>The index under which the game's one scene is registered; every reload loads it.</summary>
    public const int Index = 0;

    /// <summary>Checks the values and registers the scene; throws <see cref="SceneValuesException"/> when a value is out of bounds.</summary>
    public static void Register(World world, SceneValues values)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(values);
        values.EnsureValid();
        world.RegisterScene(Index, () => new SceneBuilder(values).Build());
    }
}
