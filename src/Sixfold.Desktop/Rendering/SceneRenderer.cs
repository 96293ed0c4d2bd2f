using System.Numerics;
using Raylib_cs;
using Sixfold.Engine;
using Sixfold.Game.Scene;

namespace Sixfold.Desktop;

/// <summary>
/// Draws one frame of the scene: the world through the main camera, then sparks and the looks on
/// world objects, then the interface on top. Meshes, shader and fonts are made once and kept. The last
/// frame is kept as a picture: a frame that draws what the last one drew, without sparks, is shown
/// again from it, and a frame that changed in a few places is drawn anew only there, over it.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    /// <summary>Past this share of the window changed, drawing it all costs less than drawing the parts.</summary>
    private const double MostOfTheFrame = 0.6;

    private readonly ShapeMeshes meshes = new();
    private readonly LitShader shader = new();
    private readonly FontSet fonts;
    private readonly WorldRenderer worldRenderer;
    private readonly UiPainter painter;
    private readonly CanvasRenderer canvas = new();
    private readonly KeptPicture picture = new();
    private readonly Scissor scissor = new();
    private readonly ChangedRegions changed = new();
    private readonly DrawListChanges<OverlayDraw> overlayChanges = new();
    private readonly bool keepPictures;
    private OverlayDrawList overlay = new();
    private OverlayDrawList lastOverlay = new();
    private List<PixelRect> sparks = [];
    private List<PixelRect> lastSparks = [];
    private bool hadWorld;

    /// <summary>True when the kept picture shows the last frame.</summary>
    private bool pictureHeld;

    /// <param name="keepPictures">False draws every frame whole, to compare with the frames drawn from kept pictures.</param>
    public SceneRenderer(FontSource fontSource, bool keepPictures)
    {
        this.keepPictures = keepPictures;
        fonts = new FontSet(fontSource);
        var sprites = new SpritePainter();
        sprites.TellUnknown(Sprites.Names);
        painter = new UiPainter(sprites, new TextPainter(fonts), scissor);
        worldRenderer = new WorldRenderer(meshes, shader, keepPictures);
    }

    public void Draw(World world, Letterbox box, Vector2 pointerCanvas, bool hasPointer)
    {
        fonts.Fit(box.Scale);
        (overlay, lastOverlay) = (lastOverlay, overlay);
        (sparks, lastSparks) = (lastSparks, sparks);
        overlay.Reset(fonts.Generation);
        sparks.Clear();
        var camera = world.MainCamera;
        var hasWorld = camera is not null && camera.GameObject.ActiveInHierarchy;
        var projector = default(Projector);
        if (hasWorld)
        {
            worldRenderer.Collect(world, camera!, box);
            projector = new Projector(camera!);
            FlatLooks.Collect(worldRenderer.FlatLooks, projector, box, overlay);
            ParticleRenderer.AddBounds(worldRenderer.Bursts, projector, box, sparks);
        }

        canvas.Collect(world, box, pointerCanvas, hasPointer, overlay);
        overlay.Measure(painter);
        var window = Viewport.Framebuffer;
        var still = overlay.SameAs(lastOverlay) && hasWorld == hadWorld && (!hasWorld || (worldRenderer.Still && worldRenderer.Bursts.Count == 0));
        if (pictureHeld && still && lastSparks.Count == 0)
        {
            hadWorld = hasWorld;
            picture.Draw(window);
            return;
        }

        var comparable = FindChanges(hasWorld, window);
        hadWorld = hasWorld;
        if (pictureHeld && comparable && changed.Area <= window.Pixels.Area * MostOfTheFrame)
        {
            DrawChanged(hasWorld, projector, box, window);
            return;
        }

        DrawAnew(hasWorld, projector, box, null);

        // A frame drawn whole is kept when the next is likely to change in part or not at all; one
        // seen from a moving camera, or with another window size, is not.
        pictureHeld = keepPictures && (still || comparable);
        if (pictureHeld)
        {
            picture.Capture(window);
        }
    }

    public void Dispose()
    {
        picture.Dispose();
        worldRenderer.Dispose();
        fonts.Dispose();
        shader.Dispose();
        meshes.Dispose();
    }

    /// <summary>
    /// Lists in <see cref="changed"/> where this frame differs from the last; false when the two cannot
    /// be compared in part (another view, another window, or draws that cannot be matched).
    /// </summary>
    private bool FindChanges(bool hasWorld, Viewport window)
    {
        changed.Reset(window.Pixels);
        if (hasWorld != hadWorld || (hasWorld && !worldRenderer.AddChanges(changed)) || !overlay.AddChanges(lastOverlay, overlayChanges, changed))
        {
            return false;
        }

        // Sparks move every frame: where they were and where they are now.
        for (var i = 0; i < lastSparks.Count; i++)
        {
            changed.Add(lastSparks[i]);
        }

        for (var i = 0; i < sparks.Count; i++)
        {
            changed.Add(sparks[i]);
        }

        return true;
    }

    /// <summary>Draws the frame anew, whole or, under the scissor, within <paramref name="region"/>.</summary>
    private void DrawAnew(bool hasWorld, in Projector projector, Letterbox box, PixelRect? region)
    {
        if (hasWorld)
        {
            if (region is { } within)
            {
                worldRenderer.DrawWithin(within);
            }
            else
            {
                worldRenderer.Draw();
            }

            ParticleRenderer.Draw(worldRenderer.Bursts, projector, box);
        }
        else
        {
            Raylib.ClearBackground(Colors.Bars);
        }

        overlay.Draw(painter);
    }

    /// <summary>
    /// Software multisampling lets a scissored draw reach some samples of the pixels just left of and
    /// above the scissor; those pixels are put back from the picture, whose own reach only meets pixels
    /// that show it already (the regions lie apart, see <see cref="ChangedRegions.Gap"/>).
    /// </summary>
    private void RestoreOutside(PixelRect region, Viewport window)
    {
        const int Edge = ChangedRegions.Gap / 2;
        var left = new PixelRect(region.X - Edge, region.Y, Edge, region.Height + Edge).Intersection(window.Pixels);
        var above = new PixelRect(region.X, region.Top, region.Width, Edge).Intersection(window.Pixels);
        foreach (var edge in (ReadOnlySpan<PixelRect>)[left, above])
        {
            if (!edge.IsEmpty)
            {
                scissor.BeginRegion(edge);
                picture.Draw(window);
                scissor.EndRegion();
            }
        }
    }

    /// <summary>Shows the last frame and draws this one over it where it changed, exactly as it would be drawn whole there.</summary>
    private void DrawChanged(bool hasWorld, in Projector projector, Letterbox box, Viewport window)
    {
        picture.Draw(window);
        for (var i = 0; i < changed.Count; i++)
        {
            var region = changed[i];
            scissor.BeginRegion(region);
            DrawAnew(hasWorld, projector, box, region);
            scissor.EndRegion();
        }

        for (var i = 0; i < changed.Count; i++)
        {
            RestoreOutside(changed[i], window);
            picture.Update(window, changed[i]);
        }
    }
}
