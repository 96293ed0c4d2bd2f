using System.Numerics;
using Raylib_cs;
using Sixfold.Engine;
using Sixfold.Engine.Input;
using Sixfold.Engine.Rendering;
using Sixfold.Engine.Scene;
using Sixfold.Engine.Ui;
using Image = Sixfold.Engine.Ui.Image;
using Camera = Sixfold.Engine.Rendering.Camera;

namespace Sixfold.Desktop;

/// <summary>
/// Draws the world through the scene's camera into the letterboxed part of the window, which it clears
/// first: every active object with a look as a lit solid. On the way it collects what is drawn flat
/// over the 3D view (particle bursts, labels and images on world objects). A world that has stood still
/// for a frame is kept as a picture and shown again from it until something in it changes, unless
/// <paramref name="keepPictures"/> is false. A world in motion can be drawn in part, where it changed.
/// </summary>
internal sealed class WorldRenderer(ShapeMeshes meshes, LitShader shader, bool keepPictures) : IDisposable
{
    private readonly List<ParticleBurst> bursts = [];
    private readonly List<GameObject> flatLooks = [];
    private readonly KeptPicture picture = new();
    private readonly DrawListChanges<MeshDraw> changes = new();
    private WorldDrawList frame = new();
    private WorldDrawList lastFrame = new();
    private bool pictureKept;
    private Matrix4x4 screenModelView;
    private Matrix4x4 toClip;

    public IReadOnlyList<ParticleBurst> Bursts => bursts;

    /// <summary>World objects with a label or an image, drawn at their projection.</summary>
    public IReadOnlyList<GameObject> FlatLooks => flatLooks;

    /// <summary>True when the world draws what it drew in the last frame that was drawn.</summary>
    public bool Still { get; private set; }

    /// <summary>Lists what the world draws this frame; call it every frame that is drawn, before <see cref="Draw"/>.</summary>
    public void Collect(World world, Camera camera, Letterbox box)
    {
        bursts.Clear();
        flatLooks.Clear();
        (frame, lastFrame) = (lastFrame, frame);
        var eye = camera.GameObject.Position;
        var view = Matrix4x4.CreateLookAt(eye, eye + camera.Forward, camera.Up);
        var projection = Perspective(camera);
        toClip = view * projection;
        frame.Reset(new WorldView(view, projection, eye, camera.Background, Viewport.Of(box)));
        var roots = world.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            var root = roots[i];
            if (root.ActiveSelf && root.IsAlive && root.GetComponent<Canvas>() is null)
            {
                Visit(root);
            }
        }

        // The kept picture shows the frame it was taken in, and so every frame after it while none changes.
        Still = frame.SameAs(lastFrame);
        pictureKept &= Still;
    }

    /// <summary>
    /// Adds where this frame's world differs from the last one's; false when it cannot be told in
    /// part: the world is seen or shown from elsewhere, or an object has two solids in one list.
    /// </summary>
    public bool AddChanges(ChangedRegions into) => frame.View == lastFrame.View && changes.AddChanges(frame.All, lastFrame.All, into);

    public void Draw()
    {
        var viewport = frame.View.Viewport;
        if (pictureKept)
        {
            if (!viewport.FillsFramebuffer)
            {
                Raylib.ClearBackground(Colors.Bars);
            }

            // The picture replaces every pixel of a viewport that fills the window: nothing to clear.
            picture.Draw(viewport);
            return;
        }

        ClearView();
        DrawSolids(null);

        // A world that looks as it did in the last frame is likely to stand still for a while.
        if (keepPictures && Still && viewport.InsideFramebuffer)
        {
            picture.Capture(viewport);
            pictureKept = true;
        }
    }

    /// <summary>Draws the world anew where the scissor lets it, <paramref name="region"/>: only the solids that may cover some of it.</summary>
    public void DrawWithin(PixelRect region)
    {
        ClearView();
        DrawSolids(region);
    }

    public void Dispose() => picture.Dispose();

    private void Visit(GameObject node)
    {
        var look = node.GetComponent<MeshLook>();
        if (look is not null)
        {
            var scale = look.Size * node.WorldScale;
            var transform = meshes.FitOf(look.Shape) * Matrix4x4.CreateScale(scale) *
                Matrix4x4.CreateFromQuaternion(node.Rotation) * Matrix4x4.CreateTranslation(node.Position);
            frame.Add(node, new MeshDraw(look.Shape, transform, look.Color), SolidBounds.Of(meshes.BoxOf(look.Shape), transform * toClip, frame.View.Viewport));
        }

        var burst = node.GetComponent<ParticleBurst>();
        if (burst is { Enabled: true, IsPlaying: true })
        {
            bursts.Add(burst);
        }

        if (node.GetComponent<Text>() is not null || node.GetComponent<Image>() is not null)
        {
            flatLooks.Add(node);
        }

        foreach (var child in node.Children)
        {
            if (child.ActiveSelf)
            {
                Visit(child);
            }
        }
    }

    private void ClearView()
    {
        var viewport = frame.View.Viewport;
        var background = frame.View.Background.ToRaylib();
        if (viewport.FillsFramebuffer)
        {
            Raylib.ClearBackground(background);
        }
        else
        {
            // Over the viewport's whole pixels, as the kept picture covers them.
            Raylib.ClearBackground(Colors.Bars);
            Raylib.DrawRectangleRec(viewport.InWindow, background);
        }
    }

    private void DrawSolids(PixelRect? within)
    {
        var view = frame.View;
        Rlgl.DrawRenderBatchActive();

        // The 2D drawing's own transform (screen scaling on some displays), given back afterwards.
        screenModelView = Rlgl.GetMatrixModelview();
        view.Viewport.Apply();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(view.Projection));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view.View));
        Rlgl.EnableDepthTest();
        shader.SetViewPosition(view.Eye);
        var draws = frame.Draws;
        var bounds = frame.Bounds;
        for (var i = 0; i < draws.Length; i++)
        {
            if (within is not { } region || region.Meets(bounds[i]))
            {
                shader.Draw(meshes.MeshOf(draws[i].Shape), draws[i].Transform, draws[i].Color.ToRaylib());
            }
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.SetMatrixModelView(screenModelView);
        Rlgl.DisableDepthTest();
        Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
    }

    /// <summary>OpenGL's perspective with the camera's field of view, lens shift and the game screen's aspect, so that picks agree with the picture.</summary>
    private static Matrix4x4 Perspective(Camera camera)
    {
        var f = 1f / MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        const float Near = Camera.NearPlane;
        const float Far = Camera.FarPlane;
        return new Matrix4x4(
            f / (Screen.Width / Screen.Height), 0f, 0f, 0f,
            0f, f, 0f, 0f,
            0f, 0f, (Far + Near) / (Near - Far), -1f,
            0f, 0f, 2f * Far * Near / (Near - Far), 0f) * camera.Shift;
    }
}
