using RunwayDays.Platform.Ui;

namespace RunwayDays.Game.Core.Ui;

/// <summary>
/// The small marks that sit on a tile's corner: new (a red-pink dot with N), can-make (a mint check),
/// lock (a grey padlock), cleared (a gold star) and next stage (a pulsing ring). Each is a picture the
/// screen shows or hides; <see cref="Corner"/> puts one on the top-right corner of a tile.
/// </summary>
public static class Marks
{
    public const float Size = 34;

    public const string NewPicture = "UI_Icon/New";
    public const string CanMakePicture = "UI_Icon/Check";
    public const string LockPicture = "UI_Icon/Lock";
    public const string ClearedPicture = "UI_Icon/Cleared";
    public const string NextStagePicture = "UI_Icon/NextStage";

    public static Image New(string name, float x, float y, float size = Size) => Mark(name, NewPicture, x, y, size);

    public static Image CanMake(string name, float x, float y, float size = Size) => Mark(name, CanMakePicture, x, y, size);

    public static Image Lock(string name, float x, float y, float size = Size) => Mark(name, LockPicture, x, y, size);

    public static Image Star(string name, float x, float y, float size = Size) => Mark(name, ClearedPicture, x, y, size);

    /// <summary>The ring around the stage to play next; it pulses while shown.</summary>
    public static Effect NextStage(string name, float x, float y, float w, float h) =>
        new Effect(name, NextStagePicture) { Motion = EffectMotion.Pulse, Duration = 1f }.At(x, y, w, h);

    /// <summary>A mark on the top-right corner of a tile of that width, standing a little out of it.</summary>
    public static T Corner<T>(this T mark, float tileWidth, float inset = 4)
        where T : Element
    {
        mark.X = tileWidth - mark.Width - inset;
        mark.Y = inset;
        return mark;
    }

    private static Image Mark(string name, string picture, float x, float y, float size) =>
        new Image(name, picture) { KeepAspect = true }.At(x, y, size, size);
}
