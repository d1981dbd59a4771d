/*
 * Records addresses instead of opening them: those passing WebAddress.IsSafe join Opened in call
 * order, others return false unrecorded.
 */
namespace RunwayDays.Platform.Services;

public sealed class RecordingBrowser : IBrowser
{
    public List<string> Opened { get; } = [];

    public bool Open(string url)
    {
        if (!WebAddress.IsSafe(url))
        {
            return false;
        }

        Opened.Add(url);
        return true;
    }
}
