/*
 * Holds weak references to objects of a level in play, reloads the scene and forces a collection,
 * after which none of the targets may be left.
 */
using System.Runtime.CompilerServices;
using Sixfold.Engine.Scene;
using Sixfold.Game.Board;
using Sixfold.Game.Core;
using Sixfold.Game.Tests.Support;
using Sixfold.Game.Ui;

namespace Sixfold.Game.Tests.Core;

/// <summary>A level in play, reloaded, leaves nothing of its scene reachable: neither its managers nor its pieces.</summary>
public sealed class SceneReleaseTests
{
    [Fact]
    public void A_reloaded_level_frees_the_scene_it_replaces()
    {
        using var game = new GameRunner();
        BoardSetup.StartPlay(game);
        game.Runner.Step(30);
        var old = Watch();

        Scenes.Load(0);
        game.Runner.Step();

        Assert.True(MultiplierSystem.Instance!.IsAlive);
        // The second collection frees what the first could only queue for finalization.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.All(old, reference => Assert.False(reference.IsAlive, reference.Target?.ToString()));
    }

    /// <summary>
    /// Inlined, this could leave references in the test's own stack frame, which would keep the
    /// objects reachable and fail the test.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference[] Watch() =>
    [
        new(GameManager.Instance!.GameObject),
        new(Buttons.Instance!.GameObject),
        new(MultiplierSystem.Instance!.multiplierStat.multiplierLists[0].multiplierGO[0]),
    ];
}
