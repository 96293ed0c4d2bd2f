using System.Numerics;
using Raylib_cs;
using Sixfold.Engine;
using Sixfold.Game.Scene;

namespace Sixfold.Desktop;

/// <summary>
/// Draws one frame of the scene: the world through the main camera, then sparks and the looks on
/// world objects, then the interface on top. Meshes, shader and fonts are made once and kept. A frame
/// that draws what the last one drew, without sparks, is kept as a picture and shown again from it.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private readonly ShapeMeshes meshes = new();
    private readonly LitShader shader = new();
    private readonly FontSet fonts;
    private readonly WorldRenderer worldRenderer;
    private readonly UiPainter painter;
    private readonly CanvasRenderer canvas = new();
    private readonly KeptPicture picture = new();
    private OverlayDrawList overlay = new();
    private OverlayDrawList lastOverlay = new();
    private bool hadWorld;
    private bool pictureKept;

    public SceneRenderer(FontSource fontSource)
    {
        fonts = new FontSet(fontSource);
        var sprites = new SpritePainter();
        sprites.TellUnknown(Sprites.Names);
        painter = new UiPainter(sprites, new TextPainter(fonts));
        worldRenderer = new WorldRenderer(meshes, shader);
    }

    public void Draw(World world, Letterbox box, Vector2 pointerCanvas, bool hasPointer)
    {
        fonts.Fit(box.Scale);
        (overlay, lastOverlay) = (lastOverlay, overlay);
        overlay.Reset(fonts.Generation);
        var camera = world.MainCamera;
        var hasWorld = camera is not null && camera.GameObject.ActiveInHierarchy;
        var projector = default(Projector);
        if (hasWorld)
        {
            worldRenderer.Collect(world, camera!, box);
            projector = new Projector(camera!);
            FlatLooks.Collect(worldRenderer.FlatLooks, projector, box, overlay);
        }

        canvas.Collect(world, box, pointerCanvas, hasPointer, overlay);
        var still = overlay.SameAs(lastOverlay) && hasWorld == hadWorld && (!hasWorld || (worldRenderer.Still && worldRenderer.Bursts.Count == 0));
        hadWorld = hasWorld;
        pictureKept &= still;
        var window = Viewport.Framebuffer;
        if (pictureKept)
        {
            picture.Draw(window);
            return;
        }

        if (hasWorld)
        {
            worldRenderer.Draw();
            ParticleRenderer.Draw(worldRenderer.Bursts, projector, box);
        }
        else
        {
            Raylib.ClearBackground(Colors.Bars);
        }

        overlay.Draw(painter);
        if (still)
        {
            picture.Capture(window);
            pictureKept = true;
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
}
