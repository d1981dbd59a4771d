namespace RunwayDays.Platform.Services;

/// <summary>Passes audio on to a device (or to nothing) and remembers which clips were played, for the driver.</summary>
public sealed class AudioTap : IAudioOut
{
    private readonly IAudioOut? device;
    private readonly List<string> clips = [];
    private bool playing;

    public AudioTap(IAudioOut? device = null)
    {
        this.device = device;
    }

    public bool MusicPlaying => device?.MusicPlaying ?? playing;

    public string? Track { get; private set; }

    public int MusicStarts { get; private set; }

    public void PlayClip(string clip)
    {
        clips.Add(clip);
        device?.PlayClip(clip);
    }

    public void PlayMusic(string track)
    {
        Track = track;
        MusicStarts++;
        playing = true;
        device?.PlayMusic(track);
    }

    public void StopMusic()
    {
        playing = false;
        device?.StopMusic();
    }

    /// <summary>The clips played since the last call, oldest first.</summary>
    public IReadOnlyList<string> TakeClips()
    {
        var taken = clips.ToArray();
        clips.Clear();
        return taken;
    }
}
