using Raylib_cs;
using RunwayDays.Platform.Services;

namespace RunwayDays.Desktop.Audio;

/// <summary>
/// The sound device through Raylib: one-shot clips and the looping background track, by resource path
/// ("Audio/Click" → content/audio/Click.wav). Where no device opens (a server, a CI machine) or a file
/// is missing, everything is silent and the game carries on; what is playing is still known.
/// Calls may come from any thread; the device is only touched in <see cref="Update"/> on the main loop.
/// </summary>
public sealed class RaylibAudio : IAudioOut, IDisposable
{
    private static readonly string[] Extensions = [".wav", ".ogg", ".mp3"];

    private readonly string audioRoot;
    private readonly object gate = new();
    private readonly Queue<string> clips = new();
    private readonly Dictionary<string, Sound?> sounds = [];
    private string? wantedTrack;
    private bool restartTrack;
    private string? loadedTrack;
    private Music music;
    private bool musicLoaded;
    private bool playing;
    private float musicVolume = 1f;
    private float effectVolume = 1f;

    private readonly Task<bool> device;

    private RaylibAudio(string audioRoot, Task<bool> device)
    {
        this.audioRoot = audioRoot;
        this.device = device;
    }

    /// <summary>
    /// Opens the default sound device in the background (it can take a moment, and the first frame
    /// should not wait for it). Without a device the result is silent but works the same.
    /// </summary>
    public static RaylibAudio Open(string contentRoot) =>
        new(Path.Combine(contentRoot, "audio"), Task.Run(() =>
        {
            Raylib.InitAudioDevice();
            return (bool)Raylib.IsAudioDeviceReady();
        }));

    /// <summary>Whether a sound device opened (false while it is still opening).</summary>
    public bool DeviceReady => device.IsCompletedSuccessfully && device.Result;

    public bool MusicPlaying
    {
        get
        {
            lock (gate)
            {
                return playing;
            }
        }
    }

    public void PlayClip(string clip)
    {
        lock (gate)
        {
            clips.Enqueue(clip);
        }
    }

    public void PlayMusic(string track)
    {
        lock (gate)
        {
            wantedTrack = track;
            restartTrack = true;
            playing = true;
        }
    }

    public void StopMusic()
    {
        lock (gate)
        {
            playing = false;
        }
    }

    /// <summary>The music's and the effects' loudness, 0 to 1 each (the player's settings).</summary>
    public void SetVolumes(float music, float effects)
    {
        lock (gate)
        {
            musicVolume = Math.Clamp(music, 0f, 1f);
            effectVolume = Math.Clamp(effects, 0f, 1f);
        }
    }

    /// <summary>Plays what was asked since the last frame and keeps the music stream fed; call once a frame.</summary>
    public void Update()
    {
        if (!device.IsCompleted)
        {
            // What was asked waits until the device has opened.
            return;
        }

        string[] due;
        string? track;
        bool restart, play;
        float musicLoudness, effectLoudness;
        lock (gate)
        {
            musicLoudness = musicVolume;
            effectLoudness = effectVolume;
            due = [.. clips];
            clips.Clear();
            track = wantedTrack;
            restart = restartTrack;
            restartTrack = false;
            play = playing;
        }

        if (!DeviceReady)
        {
            return;
        }

        foreach (var clip in due)
        {
            if (SoundOf(clip) is { } sound)
            {
                Raylib.SetSoundVolume(sound, effectLoudness);
                Raylib.PlaySound(sound);
            }
        }

        if (!play)
        {
            if (musicLoaded && Raylib.IsMusicStreamPlaying(music))
            {
                Raylib.StopMusicStream(music);
            }

            return;
        }

        if (restart)
        {
            if (track != loadedTrack)
            {
                UnloadMusic();
                if (track is not null && FileOf(track) is { } file)
                {
                    music = Raylib.LoadMusicStream(file);
                    music.Looping = true;
                    musicLoaded = Raylib.IsMusicValid(music);
                }

                loadedTrack = track;
            }

            if (musicLoaded)
            {
                Raylib.StopMusicStream(music);
                Raylib.PlayMusicStream(music);
            }
        }

        if (musicLoaded)
        {
            Raylib.SetMusicVolume(music, musicLoudness);
            Raylib.UpdateMusicStream(music);
        }
    }

    /// <summary>Holds the sound while the game is paused (the window minimised) and lets it go on after.</summary>
    public void Hold(bool held)
    {
        if (!DeviceReady || !musicLoaded)
        {
            return;
        }

        if (held)
        {
            Raylib.PauseMusicStream(music);
        }
        else
        {
            Raylib.ResumeMusicStream(music);
        }
    }

    private Sound? SoundOf(string clip)
    {
        if (!sounds.TryGetValue(clip, out var sound))
        {
            sound = null;
            if (FileOf(clip) is { } file)
            {
                var loaded = Raylib.LoadSound(file);
                if (Raylib.IsSoundValid(loaded))
                {
                    sound = loaded;
                }
            }

            sounds[clip] = sound;
        }

        return sound;
    }

    private string? FileOf(string resource)
    {
        var relative = resource.StartsWith("Audio/", StringComparison.OrdinalIgnoreCase) ? resource[6..] : resource;
        foreach (var extension in Extensions)
        {
            var file = Path.Combine(audioRoot, relative + extension);
            if (File.Exists(file))
            {
                return file;
            }
        }

        return null;
    }

    private void UnloadMusic()
    {
        if (musicLoaded)
        {
            Raylib.StopMusicStream(music);
            Raylib.UnloadMusicStream(music);
            musicLoaded = false;
        }

        loadedTrack = null;
    }

    public void Dispose()
    {
        device.Wait();
        if (!DeviceReady)
        {
            return;
        }

        UnloadMusic();
        foreach (var sound in sounds.Values)
        {
            if (sound is { } s)
            {
                Raylib.UnloadSound(s);
            }
        }

        sounds.Clear();
        Raylib.CloseAudioDevice();
    }
}
