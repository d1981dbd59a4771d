using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace RunwayDays.Desktop.Input;

/// <summary>
/// Every press and release of a mouse button as the window system delivers it. Raylib keeps only the
/// buttons' state, sampled once a frame, so a press and release that arrive within one frame (a
/// touchpad tap, a synthetic click) leave no trace there. Its window library reports each one to a
/// callback, though: this tap puts itself in front of raylib's own callback, notes the button, the
/// edge and the cursor's position, and passes the event on unchanged.
/// </summary>
/// <remarks>
/// The window library is linked into raylib's shared library without exporting its functions; the one
/// that sets the callback is found by name in the library's own symbol table. Where that table or the
/// function is missing, <see cref="Install"/> says so and the input falls back to the sampled state.
/// </remarks>
internal static unsafe class ButtonEventTap
{
    private const string SetCallbackName = "glfwSetMouseButtonCallback";
    private const string KnownExport = "InitWindow";

    private static readonly Queue<ButtonEdge> Edges = new();
    private static delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void> previous;

    /// <summary>Whether the tap is in place for the open window.</summary>
    public static bool Installed { get; private set; }

    /// <summary>Why it could not be put in place, when it could not.</summary>
    public static string? Problem { get; private set; }

    /// <summary>Puts the tap in front of raylib's callback of the open window; true when it is in place.</summary>
    public static bool Install()
    {
        if (Installed)
        {
            return true;
        }

        try
        {
            var window = (IntPtr)Raylib.GetWindowHandle();
            if (window == IntPtr.Zero || !OperatingSystem.IsLinux())
            {
                Problem = "no window handle";
                return false;
            }

            var library = NativeLibrary.Load("raylib", typeof(Raylib).Assembly, null);
            var export = NativeLibrary.GetExport(library, KnownExport);
            if (dladdr(export, out var info) == 0 || info.FileBase == IntPtr.Zero)
            {
                Problem = "the raylib library's place in memory is unknown";
                return false;
            }

            var path = Marshal.PtrToStringUTF8(info.FileName) ?? "";
            var symbols = ElfSymbols.Read(path, [SetCallbackName, KnownExport]);
            if (!symbols.TryGetValue(SetCallbackName, out var setOffset) || !symbols.TryGetValue(KnownExport, out var knownOffset))
            {
                Problem = $"{Path.GetFileName(path)} does not name {SetCallbackName}";
                return false;
            }

            // The offsets must place the known export exactly where the loader put it.
            if (info.FileBase + (nint)knownOffset != export)
            {
                Problem = $"{Path.GetFileName(path)}'s symbol table does not match the loaded library";
                return false;
            }

            var set = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr>)(info.FileBase + (nint)setOffset);
            delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void> mine = &OnButton;
            previous = (delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>)set(window, (IntPtr)mine);
            Installed = true;
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Problem = e.Message;
            return false;
        }
    }

    /// <summary>The edges noted since the last call, in the order they came.</summary>
    public static int Take(List<ButtonEdge> into)
    {
        var n = Edges.Count;
        while (Edges.Count > 0)
        {
            into.Add(Edges.Dequeue());
        }

        return n;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnButton(IntPtr window, int button, int action, int mods)
    {
        try
        {
            // Raylib's cursor position is already where this event happened: the window library reports
            // a move before the press that follows it.
            if (Edges.Count < 256 && action is 0 or 1)
            {
                Edges.Enqueue(new ButtonEdge((MouseButton)button, action == 1, Raylib.GetMousePosition()));
            }
        }
        catch
        {
            // Nothing may leave a native callback; losing one note is the worst that can happen here.
        }

        if (previous != null)
        {
            previous(window, button, action, mods);
        }
    }

    [DllImport("libc", EntryPoint = "dladdr")]
    private static extern int dladdr(IntPtr address, out DlInfo info);

    [StructLayout(LayoutKind.Sequential)]
    private struct DlInfo
    {
        public IntPtr FileName;
        public IntPtr FileBase;
        public IntPtr SymbolName;
        public IntPtr SymbolAddress;
    }
}

/// <summary>One press (Down) or release of a mouse button at a window position.</summary>
internal readonly record struct ButtonEdge(MouseButton Button, bool Down, Vector2 Position);
