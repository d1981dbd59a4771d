namespace RunwayDays.Platform.Services;

/// <summary>Settings kept for one run only (tests, a save that lives in memory).</summary>
public sealed class MemorySettings : ISettingsStore
{
    public MemorySettings(PlayerSettings? start = null)
    {
        Current = (start ?? new PlayerSettings()).Sane();
    }

    public PlayerSettings Current { get; private set; }

    public event Action<PlayerSettings>? Changed;

    public void Change(Func<PlayerSettings, PlayerSettings> change)
    {
        Current = change(Current).Sane();
        Changed?.Invoke(Current);
    }
}
