using System.Numerics;
using Raylib_cs;

namespace Sixfold.Desktop;

/// <summary>
/// A part of the window kept as a picture while what was drawn there stands still, so that it can be
/// shown again with one opaque quad instead of being drawn anew, which on a software renderer is most
/// of a frame's work. It is copied from the multisampled window, so it keeps the smoothed edges the
/// window showed.
/// </summary>
internal sealed class KeptPicture : IDisposable
{
    private static readonly Color Unchanged = new(255, 255, 255, 255);

    private RenderTexture2D texture;

    /// <summary>Keeps what has just been drawn into <paramref name="area"/>, which must lie inside the framebuffer.</summary>
    public void Capture(Viewport area)
    {
        if (texture.Texture.Width != area.Width || texture.Texture.Height != area.Height)
        {
            Unload();
            texture = Raylib.LoadRenderTexture(area.Width, area.Height);
        }

        FramebufferCopy.ToTexture(area, texture);
    }

    /// <summary>Copies <paramref name="part"/> of the framebuffer, drawn anew, into the picture taken of <paramref name="area"/>.</summary>
    public void Update(Viewport area, PixelRect part)
    {
        var inside = part.Intersection(area.Pixels);
        if (!inside.IsEmpty)
        {
            FramebufferCopy.ToTexture(inside, texture, inside.X - area.X, inside.Y - area.Y);
        }
    }

    /// <summary>Puts the kept picture back over <paramref name="area"/> (the one it was taken from), every pixel replaced.</summary>
    public void Draw(Viewport area)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();

        // Render textures lie bottom up: a source of negative height turns them the right way.
        var source = new Rectangle(0f, 0f, area.Width, -area.Height);
        Raylib.DrawTexturePro(texture.Texture, source, area.InWindow, Vector2.Zero, 0f, Unchanged);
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
    }
}
