namespace RunwayDays.Platform.Screens;

/// <summary>A screen of the game: its name, its layout and its controllers. Found by the catalog on its own.</summary>
public abstract class ScreenDefinition
{
    public abstract string Name { get; }

    public abstract void Build(ScreenBuilder screen);
}
