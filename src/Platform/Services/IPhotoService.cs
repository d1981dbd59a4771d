using RunwayDays.Platform.Ui;

namespace RunwayDays.Platform.Services;

/// <summary>Pictures of the game saved for the player: drawn as the screen draws them, kept as PNG files in their pictures folder.</summary>
public interface IPhotoService
{
    /// <summary>
    /// Draws the tree (its root's top-left at the picture's, the picture the root's size) and saves it
    /// as a new PNG file in the player's pictures folder, named after the stem and the moment given.
    /// Never replaces a file that is there.
    /// </summary>
    PhotoResult Save(Element picture, string stem, DateTime when);
}

/// <summary>Where a photo was written, or why it was not (a sentence for the log, not for the player).</summary>
public sealed record PhotoResult(string? Path, string? Failure)
{
    public bool Saved => Path is not null;

    /// <summary>The file's name without its folder ("" when nothing was written).</summary>
    public string FileName => Path is null ? "" : System.IO.Path.GetFileName(Path);

    public static PhotoResult Written(string path) => new(path, null);

    public static PhotoResult Failed(string why) => new(null, why);
}
