using RunwayDays.Game.Core.Boot;
using RunwayDays.Platform.Driver;
using RunwayDays.Platform.Resources;
using RunwayDays.Platform.Save;
using RunwayDays.Platform.Screens;
using RunwayDays.Platform.Services;

namespace RunwayDays.Tests.Harness;

/// <summary>
/// A game run in-process through the driver's own commands, so a test reads like a play session:
/// <c>h.Ok("op GotoHome"); Assert.Equal("Home", h.Do("screen"));</c>. The save lives in memory and
/// survives <c>relaunch</c>; the wall clock starts at a fixed time and moves only with the frames.
/// </summary>
public sealed class GameHarness : IDisposable
{
    public static readonly DateTime DefaultClock = new(2026, 3, 2, 9, 0, 0);

    private GameHarness(DriverSession session, MemorySaveBackend save)
    {
        Session = session;
        SaveBackend = save;
    }

    public DriverSession Session { get; }

    public MemorySaveBackend SaveBackend { get; }

    public GameApp App => Session.App;

    /// <summary>Starts the game at its title screen. Keys given are written to the save before launch.</summary>
    public static GameHarness Start(int seed = 1, DateTime? clock = null, ITextResources? tables = null, IReadOnlyDictionary<string, int>? save = null, bool dev = false, IPhotoService? photos = null, params ScreenDefinition[] extraScreens)
    {
        var backend = new MemorySaveBackend();
        foreach (var (k, v) in save ?? new Dictionary<string, int>())
        {
            backend.WriteInt(k, v);
        }

        var options = new BootOptions
        {
            SaveBackend = backend,
            Seed = seed,
            Clock = clock ?? DefaultClock,
            Tables = tables,
            ExtraScreens = extraScreens,
            Dev = dev,
            Photos = photos,
        };
        return new GameHarness(new DriverSession(() => GameBoot.Launch(options)), backend);
    }

    /// <summary>Runs one driver command and gives its answer.</summary>
    public string Do(string command) => Session.Execute(command);

    /// <summary>Runs commands that must each answer "ok".</summary>
    public GameHarness Ok(params string[] commands)
    {
        foreach (var c in commands)
        {
            var answer = Do(c);
            Assert.True(answer == "ok", $"'{c}' answered '{answer}'");
        }

        return this;
    }

    /// <summary>Whether the element's own shown flag is set.</summary>
    public bool Shown(string path) => Flag("shown " + path);

    /// <summary>Whether the element and every ancestor are shown.</summary>
    public bool Visible(string path) => Flag("visible " + path);

    /// <summary>Whether the button takes taps now.</summary>
    public bool Interactable(string path) => Flag("interactable " + path);

    /// <summary>Taps an element as a player does; fails the test when the tap is refused.</summary>
    public GameHarness Tap(string path) => Ok("tap " + path);

    /// <summary>Presses the button that carries an operation, only as a player could reach it.</summary>
    public GameHarness Press(string operation) => Ok("press " + operation);

    /// <summary>The value of a controller's field or a hand-over value, as the driver writes it.</summary>
    public string Field(string path) => Value("field " + path);

    /// <summary>Steps frames until the command answers the value, failing the test after that many seconds of game time.</summary>
    public GameHarness Until(string command, string value, float seconds = DriverSession.DefaultUntilSeconds) =>
        Ok($"until {command} => {value} {seconds.ToString(System.Globalization.CultureInfo.InvariantCulture)}");

    private bool Flag(string command)
    {
        var answer = Do(command);
        Assert.True(answer is "true" or "false", $"'{command}' answered '{answer}'");
        return answer == "true";
    }

    private string Value(string command)
    {
        var answer = Do(command);
        Assert.False(answer.StartsWith("error:", StringComparison.Ordinal), $"'{command}' answered '{answer}'");
        return answer;
    }

    /// <summary>A save key's value; fails the test when the driver refuses the key.</summary>
    public int Get(string key) => int.Parse(Value("get " + key), System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>A label's, button's or input's text (line breaks written as \n); fails the test when there is no such element.</summary>
    public string Text(string path) => Value("text " + path);

    public string Screen => Do("screen");

    public void Dispose() => Session.Dispose();
}
