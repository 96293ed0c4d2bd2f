namespace Sixfold.Engine.Tweening;

public enum Ease
{
    /// <summary>The default: fast at first, slowing to a stop.</summary>
    OutQuad,
    Linear,
    InOutBounce,

    /// <summary>Slow at first, fastest at the end: a change kept back until the last moment.</summary>
    InCubic,
}
