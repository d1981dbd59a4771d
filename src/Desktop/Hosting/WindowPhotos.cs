using RunwayDays.Platform.Services;
using RunwayDays.Platform.Ui;

namespace RunwayDays.Desktop.Hosting;

/// <summary>
/// Photos drawn by the window's renderer, exactly as the screen would draw the tree, and written to
/// the player's pictures folder (<see cref="PhotoFiles"/>). The game starts before its window opens:
/// the host is attached once it is there, and a photo asked for before then is not taken.
/// </summary>
public sealed class WindowPhotos : IPhotoService
{
    private readonly Func<string> folder;

    /// <param name="picturesFolder">Where the photos go; the desktop's pictures folder by default.</param>
    public WindowPhotos(Func<string>? picturesFolder = null)
    {
        folder = picturesFolder ?? (() => PhotoFiles.PicturesFolder());
    }

    public DesktopHost? Host { get; set; }

    public PhotoResult Save(Element picture, string stem, DateTime when)
    {
        if (Host is not { } host)
        {
            return PhotoResult.Failed("no window to draw the photo in");
        }

        var png = host.Photograph(picture, 0);
        if (png.Length == 0)
        {
            return PhotoResult.Failed("the photo could not be drawn");
        }

        try
        {
            return PhotoResult.Written(PhotoFiles.WriteNew(folder(), stem, when, png));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return PhotoResult.Failed(e.Message);
        }
    }
}
