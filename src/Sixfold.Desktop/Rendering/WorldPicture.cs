using System.Numerics;
using Raylib_cs;

namespace Sixfold.Desktop;

/// <summary>
/// The world pass's picture, kept while the world stands still: a frame whose world draws exactly what
/// the kept picture shows puts the picture back with one opaque quad instead of drawing every solid
/// again, which on a software renderer is most of a frame's work. It is copied from the multisampled
/// window after the world pass, so it shows the smoothed edges the window showed.
/// </summary>
internal sealed class WorldPicture : IDisposable
{
    private static readonly Color Unchanged = new(255, 255, 255, 255);

    private readonly WorldDrawList shown = new();
    private RenderTexture2D texture;
    private bool holdsPicture;

    /// <summary>True when the kept picture is what <paramref name="frame"/> would draw.</summary>
    public bool Shows(WorldDrawList frame) => holdsPicture && shown.SameAs(frame);

    /// <summary>Keeps what the world pass of <paramref name="frame"/> has just drawn into its viewport.</summary>
    public void Capture(WorldDrawList frame)
    {
        var viewport = frame.View.Viewport;
        if (texture.Texture.Width != viewport.Width || texture.Texture.Height != viewport.Height)
        {
            Unload();
            texture = Raylib.LoadRenderTexture(viewport.Width, viewport.Height);
        }

        FramebufferCopy.ToTexture(viewport, texture);
        shown.CopyFrom(frame);
        holdsPicture = true;
    }

    /// <summary>Puts the kept picture back over its viewport, every pixel replaced.</summary>
    public void Draw()
    {
        var viewport = shown.View.Viewport;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();

        // Render textures lie bottom up: a source of negative height turns them the right way.
        var source = new Rectangle(0f, 0f, viewport.Width, -viewport.Height);
        Raylib.DrawTexturePro(texture.Texture, source, viewport.InWindow, Vector2.Zero, 0f, Unchanged);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    public void Dispose() => Unload();

    private void Unload()
    {
        if (texture.Id != 0)
        {
            Raylib.UnloadRenderTexture(texture);
            texture = default;
        }

        holdsPicture = false;
    }
}
