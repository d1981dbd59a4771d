namespace RunwayDays.Platform.Save;

/// <summary>Keeps a copy of the whole save before something replaces it (a new game started over the old one).</summary>
public interface ISaveBackup
{
    /// <summary>Copies every value of the save; gives where the copy went, or null when it could not be kept.</summary>
    string? Keep(SaveStore save);
}
