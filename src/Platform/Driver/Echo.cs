namespace RunwayDays.Platform.Driver;

/// <summary>What of a command's own text an error repeats: at most its first 200 characters.</summary>
public static class Echo
{
    public const int Limit = 200;

    public static string Of(string input) => input.Length <= Limit ? input : input[..Limit] + "…";
}
