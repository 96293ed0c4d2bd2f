using Sixfold.Engine.Scene;

namespace Sixfold.Game.Core;

/// <summary>Survives scene loads and carries what holds for the rest of the run from one load to the next.</summary>
public sealed class Load : Behaviour
{
    private static Load? instance;

    /// <summary>The Load that survives scene loads; absent until the first one has started up.</summary>
    public static Load? Instance
    {
        get => instance is { IsAlive: true } ? instance : null;
        private set => instance = value;
    }

    /// <summary>True once a level has ended or been restarted in this run: later loads start play at once.</summary>
    public bool isNext;

    /// <summary>Whether the frame-rate label shows, for the rest of the run.</summary>
    public bool frameRateShown;

    protected override void Awake()
    {
        if (Instance is null)
        {
            Instance = this;
            GameObject.KeepOnSceneLoad();
        }
    }
}
