using RunwayDays.Platform.Screens;

namespace RunwayDays.Game.Core;

/// <summary>
/// The one sound controller of the run. The first one created registers and lives across every screen;
/// one placed on a later screen does nothing of its own, so it neither replaces the first nor restarts
/// the music: what is asked of it goes to the registered one.
/// </summary>
public sealed class SoundManager : Controller
{
    public string soundButton = "Audio/Click";
    public string soundWakeUp = "Audio/WakeUp";
    public string soundVictory = "Audio/Victory";

    /// <summary>The background track this controller's audio source plays.</summary>
    public string audioSource = "Audio/Bgm";

    private bool registered;

    protected override void Create()
    {
        registered = RegisterInstance();
        if (registered)
        {
            KeepAlive();
        }
    }

    protected override void SetUp()
    {
        if (registered)
        {
            StopSound();
        }
    }

    private bool SoundOn => Save.GetInt(SaveKeys.Sound) == 0;

    private SoundManager? Registered => registered ? this : Instance<SoundManager>();

    public void playSoundBtn()
    {
        if (!registered)
        {
            Registered?.playSoundBtn();
        }
        else if (SoundOn)
        {
            App.Audio.PlayClip(soundButton);
        }
    }

    public void playSoundWakeUp()
    {
        if (!registered)
        {
            Registered?.playSoundWakeUp();
        }
        else if (SoundOn)
        {
            App.Audio.PlayClip(soundWakeUp);
        }
    }

    public void playSoundVictory()
    {
        if (!registered)
        {
            Registered?.playSoundVictory();
        }
        else if (SoundOn)
        {
            App.Audio.PlayClip(soundVictory);
        }
    }

    /// <summary>Plays another background track for a while (the ending's cue) unless sound is off; <see cref="StopSound"/> brings the usual one back.</summary>
    public void PlayTrack(string track)
    {
        if (!registered)
        {
            Registered?.PlayTrack(track);
        }
        else if (SoundOn)
        {
            App.Audio.PlayMusic(track);
        }
    }

    /// <summary>Sound off stops the background track; anything else starts it from the beginning.</summary>
    [Op]
    public void StopSound()
    {
        if (!registered)
        {
            Registered?.StopSound();
        }
        else if (Save.GetInt(SaveKeys.Sound) == 1)
        {
            App.Audio.StopMusic();
        }
        else
        {
            App.Audio.PlayMusic(audioSource);
        }
    }
}
