namespace RunwayDays.Platform.Save;

/// <summary>Why the save cannot be used (its file and folder are left exactly as they were).</summary>
public enum SaveProblem
{
    /// <summary>A folder, a device, a pipe or the like sits where the save file belongs.</summary>
    NotAFile,

    /// <summary>This user may not read the save (or may not reach its folder).</summary>
    NoPermission,

    /// <summary>The save, its folder or the disk it is on cannot be written.</summary>
    ReadOnly,

    DiskFull,

    /// <summary>Any other failure of the file system.</summary>
    InputOutput,
}
