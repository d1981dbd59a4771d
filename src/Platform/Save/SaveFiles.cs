using System.Runtime.InteropServices;

namespace RunwayDays.Platform.Save;

/// <summary>What the operating system says about the save's path: what kind of thing is there and what this user may do with it.</summary>
internal static class SaveFiles
{
    public enum Kind
    {
        Missing,
        RegularFile,
        Directory,

        /// <summary>A device, a FIFO, a socket: nothing a save can be.</summary>
        Other,
    }

    /// <summary>What is at the path, following symbolic links, and the error number when the system would not say.</summary>
    public static (Kind Kind, int Error) KindOf(string path)
    {
        if (OperatingSystem.IsLinux() && TryStatMode(path, out var mode, out var error))
        {
            return error switch
            {
                0 => ((mode & 0xF000) switch
                {
                    0x8000 => Kind.RegularFile,
                    0x4000 => Kind.Directory,
                    _ => Kind.Other,
                }, 0),
                Missing or NotADirectory => (Kind.Missing, error),
                NoPermission => (Kind.Missing, error),
                _ => (Kind.Other, error),
            };
        }

        return (Directory.Exists(path) ? Kind.Directory : File.Exists(path) ? Kind.RegularFile : Kind.Missing, 0);
    }

    /// <summary>The error number the system gives when this user asks for that access (0 when it is allowed).</summary>
    public static int AccessError(string path, bool write)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
        {
            return 0;
        }

        try
        {
            return Access(path, write ? WriteOk : ReadOk) == 0 ? 0 : Marshal.GetLastPInvokeError();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return 0;
        }
    }

    /// <summary>Whether the file system holding the folder has no room left for another page of the save.</summary>
    public static bool Full(string folder)
    {
        try
        {
            return new DriveInfo(folder).AvailableFreeSpace < 64 * 1024;
        }
        catch (Exception e) when (e is IOException or ArgumentException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    public const int NoPermission = 13; // EACCES
    public const int NotPermitted = 1; // EPERM: an immutable file
    public const int ReadOnlyFileSystem = 30; // EROFS
    public const int NoSpace = 28; // ENOSPC

    private const int ReadOk = 4;
    private const int WriteOk = 2;
    private const int AtCurrentFolder = -100;
    private const uint StatxType = 0x1;

    private const int Missing = 2; // ENOENT
    private const int NotADirectory = 20; // ENOTDIR

    /// <summary>The file's type and mode bits by statx, whose layout is the same on every Linux architecture.</summary>
    private static bool TryStatMode(string path, out int mode, out int error)
    {
        mode = 0;
        error = 0;
        var buffer = new byte[256];
        try
        {
            if (Statx(AtCurrentFolder, path, 0, StatxType, buffer) != 0)
            {
                error = Marshal.GetLastPInvokeError();
                return true;
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }

        mode = BitConverter.ToUInt16(buffer, 28);
        return true;
    }

    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    private static extern int Statx(int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, [Out] byte[] buffer);

    [DllImport("libc", EntryPoint = "access", SetLastError = true)]
    private static extern int Access([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int mode);
}
