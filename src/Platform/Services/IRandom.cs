namespace RunwayDays.Platform.Services;

public interface IRandom
{
    /// <summary>A uniform integer from min up to but not including maxExclusive.</summary>
    int Range(int min, int maxExclusive);
}
