using RunwayDays.Platform.Ui;

namespace RunwayDays.Platform.Services;

/// <summary>Photos without a window (tests, the headless driver): each one is recorded with the name it would get, and nothing is written.</summary>
public sealed class RecordingPhotos : IPhotoService
{
    public sealed record Photo(Element Picture, string Stem, DateTime When, string FileName);

    public List<Photo> Taken { get; } = [];

    public PhotoResult Save(Element picture, string stem, DateTime when)
    {
        // Named as a folder holding the photos taken so far would name it.
        var attempt = 1;
        while (Taken.Any(p => p.FileName == PhotoFiles.FileName(stem, when, attempt)))
        {
            attempt++;
        }

        var name = PhotoFiles.FileName(stem, when, attempt);
        Taken.Add(new Photo(picture, stem, when, name));
        return PhotoResult.Written(Path.Combine(Path.GetTempPath(), name));
    }
}
