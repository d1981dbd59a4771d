namespace RunwayDays.Platform.Screens;

public enum ScreenPhase
{
    /// <summary>Layout built, controllers made and bound; nothing has run.</summary>
    Built,

    /// <summary>Controllers register themselves and read what they need.</summary>
    Creating,

    /// <summary>Controllers set up, and may now reach for each other.</summary>
    SettingUp,

    Running,
    Destroyed,
}
