namespace RunwayDays.Platform.Save;

/// <summary>The save could not be opened, and nothing was changed: the game does not start, and the player is told why.</summary>
public abstract class SaveOpenException : IOException
{
    protected SaveOpenException(string path, string message, Exception? inner)
        : base(message, inner)
    {
        SavePath = path;
    }

    public string SavePath { get; }

    /// <summary>What the player is told, in the game's words.</summary>
    public abstract string PlayerMessage { get; }
}
