namespace Sixfold.Desktop;

/// <summary>A run of a frame's draws, side by side with their owners and pixel bounds, as <see cref="DrawListChanges{T}"/> compares them.</summary>
internal readonly ref struct DrawRun<T>(ReadOnlySpan<object> owners, ReadOnlySpan<T> draws, ReadOnlySpan<PixelRect> bounds)
{
    public ReadOnlySpan<object> Owners { get; } = owners;

    public ReadOnlySpan<T> Draws { get; } = draws;

    public ReadOnlySpan<PixelRect> Bounds { get; } = bounds;
}
