/*
 * Horizontal text placement; Left, the zero value, is Label's starting choice.
 */
namespace RunwayDays.Platform.Ui;

public enum TextAlign
{
    Left,
    Center,
    Right,
}
