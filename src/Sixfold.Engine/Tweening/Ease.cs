namespace Sixfold.Engine.Tweening;

public enum Ease
{
    /// <summary>The default: fast at first, slowing to a stop.</summary>
    OutQuad,
    Linear,
    InOutBounce,
}
