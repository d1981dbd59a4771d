using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace RunwayDays.Desktop.Audio;

/// <summary>
/// On a Linux machine without a sound card, ALSA prints a screenful of errors to the terminal while
/// the sound device is looked for. The game is simply silent there, so those messages are dropped.
/// </summary>
public static class AlsaQuiet
{
    public static unsafe void Apply()
    {
        if (!OperatingSystem.IsLinux()
            || !NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            || !NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
        {
            return;
        }

        var set = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)setHandler;
        set(&Ignore);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(nint file, int line, nint function, int error, nint format)
    {
    }
}
