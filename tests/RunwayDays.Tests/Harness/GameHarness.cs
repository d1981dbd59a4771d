using RunwayDays.Game.Core.Boot;
using RunwayDays.Platform.Driver;
using RunwayDays.Platform.Resources;
using RunwayDays.Platform.Save;
using RunwayDays.Platform.Screens;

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
    public static GameHarness Start(int seed = 1, DateTime? clock = null, ITextResources? tables = null, IReadOnlyDictionary<string, int>? save = null, bool dev = false, params ScreenDefinition[] extraScreens)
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

    public int Get(string key) => int.Parse(Do("get " + key), System.Globalization.CultureInfo.InvariantCulture);

    public string Text(string path) => Do("text " + path);

    public string Screen => Do("screen");

    public void Dispose() => Session.Dispose();
}
