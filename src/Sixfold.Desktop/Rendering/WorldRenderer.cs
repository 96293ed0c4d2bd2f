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
/// Draws the world through the scene's camera into the letterboxed part of the window: every active
/// object with a look as a lit solid. On the way it collects what is drawn flat over the 3D view
/// (particle bursts, labels and images on world objects).
/// </summary>
internal sealed class WorldRenderer(ShapeMeshes meshes, LitShader shader)
{
    private readonly List<ParticleBurst> bursts = [];
    private readonly List<GameObject> flatLooks = [];
    private Matrix4x4 screenModelView;

    public IReadOnlyList<ParticleBurst> Bursts => bursts;

    /// <summary>World objects with a label or an image, drawn at their projection.</summary>
    public IReadOnlyList<GameObject> FlatLooks => flatLooks;

    public void Draw(World world, Camera camera, Letterbox box)
    {
        bursts.Clear();
        flatLooks.Clear();
        Raylib.DrawRectangleV(box.Origin, new Vector2(box.Width, box.Height), camera.Background.ToRaylib());

        Begin(camera, box);
        shader.SetViewPosition(camera.GameObject.Position);
        var roots = world.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            var root = roots[i];
            if (root.ActiveSelf && root.IsAlive && root.GetComponent<Canvas>() is null)
            {
                Visit(root);
            }
        }

        End();
    }

    private void Visit(GameObject node)
    {
        var look = node.GetComponent<MeshLook>();
        if (look is not null)
        {
            var scale = look.Size * node.WorldScale;
            var transform = meshes.FitOf(look.Shape) * Matrix4x4.CreateScale(scale) *
                Matrix4x4.CreateFromQuaternion(node.Rotation) * Matrix4x4.CreateTranslation(node.Position);
            shader.Draw(meshes.MeshOf(look.Shape), transform, look.Color.ToRaylib());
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

    private void Begin(Camera camera, Letterbox box)
    {
        Rlgl.DrawRenderBatchActive();

        // The 2D drawing's own transform (screen scaling on some displays), given back afterwards.
        screenModelView = Rlgl.GetMatrixModelview();

        // The window's pixels may differ from the framebuffer's; the GL viewport counts from the bottom.
        var toFramebuffer = Raylib.GetRenderWidth() / (float)Math.Max(Raylib.GetScreenWidth(), 1);
        var framebufferHeight = Raylib.GetRenderHeight();
        var x = (int)MathF.Round(box.Origin.X * toFramebuffer);
        var width = (int)MathF.Round(box.Width * toFramebuffer);
        var height = (int)MathF.Round(box.Height * toFramebuffer);
        var y = framebufferHeight - (int)MathF.Round(box.Origin.Y * toFramebuffer) - height;
        Rlgl.Viewport(x, y, width, height);

        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(Perspective(camera)));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        var position = camera.GameObject.Position;
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(Matrix4x4.CreateLookAt(position, position + camera.Forward, camera.Up)));
        Rlgl.EnableDepthTest();
    }

    private void End()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.SetMatrixModelView(screenModelView);
        Rlgl.DisableDepthTest();
        Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
    }

    /// <summary>OpenGL's perspective with the camera's field of view and the game screen's aspect, so that picks agree with the picture.</summary>
    private static Matrix4x4 Perspective(Camera camera)
    {
        var f = 1f / MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        const float Near = Camera.NearPlane;
        const float Far = Camera.FarPlane;
        return new Matrix4x4(
            f / (Screen.Width / Screen.Height), 0f, 0f, 0f,
            0f, f, 0f, 0f,
            0f, 0f, (Far + Near) / (Near - Far), -1f,
            0f, 0f, 2f * Far * Near / (Near - Far), 0f);
    }
}
