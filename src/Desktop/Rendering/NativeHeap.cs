using System.Runtime.InteropServices;

namespace RunwayDays.Desktop.Rendering;

/// <summary>
/// The C library's heap, where decoded pictures and software GL's textures live. Freed memory in the
/// middle of it stays with the process until it is handed back: <see cref="Trim"/> does that after
/// pictures are freed, and <see cref="Tune"/> gives every block of 1 MB or more (a decoded full-screen picture,
/// most textures, a glyph atlas) a mapping of its own, returned whole when freed, and keeps the worker
/// threads to two heaps between them. Only with the GNU C library (Linux); elsewhere it does nothing.
/// </summary>
public static partial class NativeHeap
{
    private static bool available = OperatingSystem.IsLinux();

    /// <summary>
    /// Blocks from this size on get mappings of their own (a full-screen picture's pixels). Not smaller:
    /// software GL takes and gives back blocks of 64 KB every frame for its bins, and mapping each anew
    /// (fresh zeroed pages) made a closet frame twice as slow; and a screen's pictures decoded on every
    /// core at once, each into mappings of its own, waited on one another in the kernel (the chapter
    /// finale's 25 pictures took 36–41 ms from 256 KB on, 24–27 ms from 1 MB on, with the same peak).
    /// </summary>
    public const int MappedFrom = 1024 * 1024;

    private const int MmapThreshold = -3;
    private const int ArenaMax = -8;

    /// <summary>Sets the heap up for many large blocks that come and go; call once, early.</summary>
    public static void Tune()
    {
        if (!available)
        {
            return;
        }

        try
        {
            MallOpt(MmapThreshold, MappedFrom);
            MallOpt(ArenaMax, 2);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            available = false;
        }
    }

    /// <summary>
    /// <see cref="Trim"/> on a worker thread: it walks the whole heap, a few milliseconds, and takes
    /// only the allocator's own locks. One at a time; asked again while one runs, it does nothing.
    /// </summary>
    public static void TrimInBackground()
    {
        if (!available || Interlocked.Exchange(ref trimming, 1) == 1)
        {
            return;
        }

        Task.Run(() =>
        {
            try
            {
                Trim();
            }
            finally
            {
                Volatile.Write(ref trimming, 0);
            }
        });
    }

    private static int trimming;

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

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int parameter, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
