using System.Runtime.InteropServices;

namespace RunwayDays.Desktop.Rendering;

/// <summary>
/// The C library's heap, where decoded pictures and software GL's textures live. Freed memory in the
/// middle of it stays with the process until it is handed back; this does that after pictures are freed.
/// Only with the GNU C library (Linux); elsewhere it does nothing.
/// </summary>
public static partial class NativeHeap
{
    private static bool available = OperatingSystem.IsLinux();

    /// <summary>Hands the heap's free pages back to the system.</summary>
    public static void Trim()
    {
        if (!available)
        {
            return;
        }

        try
        {
            MallocTrim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            available = false;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
