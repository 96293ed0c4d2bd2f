using System.Runtime.InteropServices;
using Raylib_cs;

namespace Sixfold.Desktop;

/// <summary>
/// Everything drawn flat over the world in one frame, in order: the looks on world objects first, then
/// the interface, which is drawn with back faces kept (mirrored elements). Two equal lists draw the
/// same pixels, so a frame whose list equals the last one's can show the last frame again; beside each
/// draw it keeps its element and the pixels it may cover, to find what changed in a frame that did not.
/// </summary>
internal sealed class OverlayDrawList
{
    /// <summary>Around a draw's rectangle: smoothed edges and rounding.</summary>
    private const int EdgePad = 2;

    private readonly List<OverlayDraw> draws = [];
    private readonly List<object> owners = [];
    private readonly List<PixelRect> bounds = [];
    private int canvasStart;

    /// <summary>What else the pixels depend on: the fonts' rasterisation and the framebuffer's size.</summary>
    public (int FontGeneration, Viewport Framebuffer) Setting { get; private set; }

    public void Reset(int fontGeneration)
    {
        Setting = (fontGeneration, Viewport.Framebuffer);
        draws.Clear();
        owners.Clear();
        bounds.Clear();
        canvasStart = 0;
    }

    public void Add(OverlayDraw draw)
    {
        draws.Add(draw);
        owners.Add(draw.Owner);
    }

    /// <summary>What is added from now on is the interface.</summary>
    public void StartCanvas() => canvasStart = draws.Count;

    /// <summary>Finds the pixels each draw may cover; call it once the list is complete, in the frame it was made for.</summary>
    public void Measure(UiPainter painter)
    {
        bounds.Clear();
        foreach (var draw in CollectionsMarshal.AsSpan(draws))
        {
            bounds.Add(Viewport.PixelsOf(draw.BoundsWith(painter), EdgePad));
        }
    }

    public bool SameAs(OverlayDrawList other) =>
        Setting == other.Setting && canvasStart == other.canvasStart && CollectionsMarshal.AsSpan(draws).SequenceEqual(CollectionsMarshal.AsSpan(other.draws));

    /// <summary>Adds where this list draws other pixels than <paramref name="before"/>; false when that cannot be told in part.</summary>
    public bool AddChanges(OverlayDrawList before, DrawListChanges<OverlayDraw> changes, ChangedRegions into) =>
        Setting == before.Setting &&
        changes.AddChanges(WorldLooks, before.WorldLooks, into) &&
        changes.AddChanges(Canvas, before.Canvas, into);

    public void Draw(UiPainter painter)
    {
        var all = CollectionsMarshal.AsSpan(draws);
        foreach (var draw in all[..canvasStart])
        {
            draw.DrawWith(painter);
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        foreach (var draw in all[canvasStart..])
        {
            draw.DrawWith(painter);
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private DrawRun<OverlayDraw> WorldLooks => Run(0, canvasStart);

    private DrawRun<OverlayDraw> Canvas => Run(canvasStart, draws.Count - canvasStart);

    private DrawRun<OverlayDraw> Run(int start, int length) =>
        new(CollectionsMarshal.AsSpan(owners).Slice(start, length), CollectionsMarshal.AsSpan(draws).Slice(start, length), CollectionsMarshal.AsSpan(bounds).Slice(start, length));
}
