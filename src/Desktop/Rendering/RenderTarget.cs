using Raylib_cs;

namespace RunwayDays.Desktop.Rendering;

/// <summary>
/// A render texture with a colour buffer only. Raylib's own gives every render texture a depth buffer
/// as large as its colour buffer; the game draws flat quads in order and never tests depth, so that
/// buffer would only take memory (16 MB for the 2048² text atlas under software GL).
/// </summary>
public static class RenderTarget
{
    /// <summary>A colour-only render texture of 8-bit RGBA; where the driver refuses one, Raylib's usual kind.</summary>
    public static unsafe RenderTexture2D Load(int width, int height)
    {
        var target = new RenderTexture2D { Id = Rlgl.LoadFramebuffer() };
        if (target.Id == 0)
        {
            return Raylib.LoadRenderTexture(width, height);
        }

        Rlgl.EnableFramebuffer(target.Id);
        var colour = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        target.Texture = new Texture2D { Id = colour, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        Rlgl.FramebufferAttach(target.Id, colour, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        var complete = Rlgl.FramebufferComplete(target.Id);
        Rlgl.DisableFramebuffer();
        if (!complete)
        {
            Raylib.UnloadRenderTexture(target);
            return Raylib.LoadRenderTexture(width, height);
        }

        return target;
    }
}
