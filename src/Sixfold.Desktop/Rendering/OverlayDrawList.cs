using System.Runtime.InteropServices;
using Raylib_cs;

namespace Sixfold.Desktop;

/// <summary>
/// Everything drawn flat over the world in one frame, in order: the looks on world objects first, then
/// the interface, which is drawn with back faces kept (mirrored elements). Two equal lists draw the
/// same pixels, so a frame whose list equals the last one's can show the last frame again.
/// </summary>
internal sealed class OverlayDrawList
{
    private readonly List<OverlayDraw> draws = [];
    private int canvasStart;

    /// <summary>What else the pixels depend on: the fonts' rasterisation and the framebuffer's size.</summary>
    public (int FontGeneration, Viewport Framebuffer) Setting { get; private set; }

    public void Reset(int fontGeneration)
    {
        Setting = (fontGeneration, Viewport.Framebuffer);
        draws.Clear();
        canvasStart = 0;
    }

    public void Add(OverlayDraw draw) => draws.Add(draw);

    /// <summary>What is added from now on is the interface.</summary>
    public void StartCanvas() => canvasStart = draws.Count;

    public bool SameAs(OverlayDrawList other) =>
        Setting == other.Setting && canvasStart == other.canvasStart && CollectionsMarshal.AsSpan(draws).SequenceEqual(CollectionsMarshal.AsSpan(other.draws));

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
}
