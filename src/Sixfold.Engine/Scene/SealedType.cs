namespace Sixfold.Engine.Scene;

/// <summary>
/// Whether nothing derives from <typeparamref name="T"/>, looked up once per type: then a component is
/// a T exactly when its type is T, a test far cheaper than a cast in code shared by all component types.
/// </summary>
internal static class SealedType<T>
{
    public static readonly bool IsSealed = typeof(T).IsSealed;
}
