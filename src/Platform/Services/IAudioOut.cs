namespace RunwayDays.Platform.Services;

/// <summary>The audio device: one looping background track and one-shot clips, by resource path ("Audio/Click").</summary>
public interface IAudioOut
{
    bool MusicPlaying { get; }

    void PlayClip(string clip);

    /// <summary>Starts the looping track from its beginning.</summary>
    void PlayMusic(string track);

    void StopMusic();
}
