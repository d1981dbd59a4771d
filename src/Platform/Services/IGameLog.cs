/*
 * Takes log text through one method, leaving its destination to the implementer.
 */
namespace RunwayDays.Platform.Services;

public interface IGameLog
{
    void Write(string line);
}
