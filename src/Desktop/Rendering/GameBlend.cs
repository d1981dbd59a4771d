using Raylib_cs;

namespace RunwayDays.Desktop.Rendering;

/// <summary>
/// The blending used for all drawing: colour blends as usual, alpha accumulates, so a render texture
/// stays opaque under half-transparent surfaces and baked text keeps the coverage of its letters.
/// </summary>
public static class GameBlend
{
    private const int GlOne = 1;
    private const int GlSrcAlpha = 0x0302;
    private const int GlOneMinusSrcAlpha = 0x0303;
    private const int GlFuncAdd = 0x8006;

    public static void Begin()
    {
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }

    public static void End() => Raylib.EndBlendMode();
}
