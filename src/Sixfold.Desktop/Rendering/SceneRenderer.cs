using System.Numerics;
using Raylib_cs;
using Sixfold.Engine;

namespace Sixfold.Desktop;

/// <summary>
/// Draws one frame of the scene: the world through the main camera, then sparks and the looks on
/// world objects, then the interface on top. Meshes, shader and fonts are made once and kept.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private readonly ShapeMeshes meshes = new();
    private readonly LitShader shader = new();
    private readonly FontSet fonts = new();
    private readonly WorldRenderer worldRenderer;
    private readonly FlatLookRenderer flatLooks;
    private readonly CanvasRenderer canvas;

    public SceneRenderer()
    {
        var painter = new UiPainter(new SpritePainter(), new TextPainter(fonts));
        worldRenderer = new WorldRenderer(meshes, shader);
        flatLooks = new FlatLookRenderer(painter);
        canvas = new CanvasRenderer(painter);
    }

    public void Draw(World world, Letterbox box, Vector2 pointerCanvas, bool hasPointer)
    {
        fonts.Fit(box.Scale);
        var camera = world.MainCamera;
        if (camera is not null && camera.GameObject.ActiveInHierarchy)
        {
            worldRenderer.Draw(world, camera, box);
            var projector = new Projector(camera);
            ParticleRenderer.Draw(worldRenderer.Bursts, projector, box);
            flatLooks.Draw(worldRenderer.FlatLooks, projector, box);
        }
        else
        {
            Raylib.ClearBackground(Colors.Bars);
        }

        canvas.Draw(world, box, pointerCanvas, hasPointer);
    }

    public void Dispose()
    {
        worldRenderer.Dispose();
        fonts.Dispose();
        shader.Dispose();
        meshes.Dispose();
    }
}
