using Sixfold.Engine.Scene;

namespace Sixfold.Game.Core;

/// <summary>Survives scene loads and carries <see cref="isNext"/> from one load to the next.</summary>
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

    protected override void Awake()
    {
        if (Instance is null)
        {
            Instance = this;
            GameObject.KeepOnSceneLoad();
        }
    }
}
