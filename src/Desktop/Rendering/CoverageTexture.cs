using System.Runtime.InteropServices;
using Raylib_cs;

namespace RunwayDays.Desktop.Rendering;

/// <summary>
/// A texture that is white everywhere with the given alpha (a glyph atlas), stored one byte a texel:
/// the coverage goes into the red channel and the texture is told to read white for colour and that
/// channel for alpha. Raylib's white-and-alpha format takes two bytes a texel for the same look.
/// Where the graphics library cannot be reached for that (no swizzle), the two-byte form is used.
/// </summary>
public static class CoverageTexture
{
    private const int GlTexture2D = 0x0DE1;
    private const int GlTextureSwizzleR = 0x8E42;
    private const int GlTextureSwizzleG = 0x8E43;
    private const int GlTextureSwizzleB = 0x8E44;
    private const int GlTextureSwizzleA = 0x8E45;
    private const int GlRed = 0x1903;
    private const int GlOne = 1;

    private static readonly unsafe delegate* unmanaged<int, int, int, void> TexParameteri = FindTexParameteri();

    /// <summary>Whether atlases are stored one byte a texel here.</summary>
    public static unsafe bool Compact => TexParameteri != null;

    /// <param name="coverage">Width × height bytes, rows top first.</param>
    public static unsafe Texture2D Load(byte* coverage, int width, int height)
    {
        if (!Compact)
        {
            return LoadWhiteAlpha(coverage, width, height);
        }

        var id = Rlgl.LoadTexture(coverage, width, height, PixelFormat.UncompressedGrayscale, 1);
        Rlgl.EnableTexture(id);
        TexParameteri(GlTexture2D, GlTextureSwizzleR, GlOne);
        TexParameteri(GlTexture2D, GlTextureSwizzleG, GlOne);
        TexParameteri(GlTexture2D, GlTextureSwizzleB, GlOne);
        TexParameteri(GlTexture2D, GlTextureSwizzleA, GlRed);
        Rlgl.DisableTexture();
        return new Texture2D { Id = id, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };
    }

    private static unsafe Texture2D LoadWhiteAlpha(byte* coverage, int width, int height)
    {
        var pixels = new byte[width * height * 2];
        for (var i = 0; i < width * height; i++)
        {
            pixels[2 * i] = 255;
            pixels[(2 * i) + 1] = coverage[i];
        }

        fixed (byte* data = pixels)
        {
            var id = Rlgl.LoadTexture(data, width, height, PixelFormat.UncompressedGrayAlpha, 1);
            return new Texture2D { Id = id, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
        }
    }

    /// <summary>glTexParameteri from the system's OpenGL library (the one the window's context runs on).</summary>
    private static unsafe delegate* unmanaged<int, int, int, void> FindTexParameteri()
    {
        string[] names = OperatingSystem.IsWindows() ? ["opengl32.dll"]
            : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
            : ["libGL.so.1", "libOpenGL.so.0", "libGL.so"];
        foreach (var name in names)
        {
            if (NativeLibrary.TryLoad(name, out var library) && NativeLibrary.TryGetExport(library, "glTexParameteri", out var function))
            {
                return (delegate* unmanaged<int, int, int, void>)function;
            }
        }

        return null;
    }
}
