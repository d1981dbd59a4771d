using System.Globalization;
using RunwayDays.Game.Core;
using RunwayDays.Game.Core.Boot;
using RunwayDays.Game.Home;
using RunwayDays.Platform.Input;
using RunwayDays.Platform.Ui;

namespace RunwayDays.Playthrough;

/// <summary>
/// A sensible player from an empty save to the closing scene, through the driver's player commands
/// only (<c>tap</c>, <c>press</c>, <c>key</c>, <c>wait</c>, <c>until</c>, <c>clock +SECONDS</c>) and its
/// reading commands; it never sets a value, runs an operation directly or rigs the dice. Each screen
/// has its handler; the home hub decides what the day is for.
/// </summary>
public sealed partial class Bot : IDisposable
{
    public const int Seed = 2026;

    public static readonly DateTime StartClock = new(2026, 3, 2, 9, 0, 0);

    /// <summary>How soon she notices that a button she waits for has come (a player's reaction).</summary>
    public const double ReactionSeconds = 0.3;

    /// <summary>Commands after which a bot that has not reached the ending gives up.</summary>
    public const int MaxCommands = 2_000_000;

    /// <summary>In-game days after which it gives up.</summary>
    public const int MaxDays = 120;

    private readonly GameRun game;

    public Bot(int seed = Seed)
        : this(seed, null)
    {
    }

    /// <summary>A bot on a save that is already along the way (a test of one part of the play); the playthrough itself starts empty.</summary>
    public Bot(int seed, IReadOnlyDictionary<string, int>? save)
    {
        game = GameRun.InMemory(seed, StartClock, save);
    }

    /// <summary>Stops once the day has reached this one (a test of one part of the play); null plays on.</summary>
    public int? UntilDay { get; init; }

    public BotReport Report { get; } = new();

    public int Commands { get; private set; }

    /// <summary>Wall seconds the bot spent on each screen (where the playthrough's time goes).</summary>
    public Dictionary<string, double> TimeByScreen { get; } = new(StringComparer.Ordinal);

    /// <summary>Wall seconds by screen and driver verb.</summary>
    public Dictionary<string, double> TimeByCommand { get; } = new(StringComparer.Ordinal);

    /// <summary>Plays until the closing scene, a screen it cannot go on from, or the day limit.</summary>
    public BotReport Play()
    {
        try
        {
            var sameScreen = 0;
            var lastScreen = "";
            while (!Report.ReachedEnding && Report.StoppedBecause is null)
            {
                var screen = Screen;
                sameScreen = screen == lastScreen ? sameScreen + 1 : 0;
                lastScreen = screen;
                if (sameScreen > 400)
                {
                    Stop($"stuck on '{screen}'");
                    break;
                }

                if (UntilDay is { } until && Day >= until)
                {
                    Stop($"told to stop on day {until}");
                    break;
                }

                if (Day > MaxDays)
                {
                    Stop($"still playing on day {Day}");
                    break;
                }

                if (Commands > MaxCommands)
                {
                    Stop($"more than {MaxCommands} commands");
                    break;
                }

                var watch = System.Diagnostics.Stopwatch.StartNew();
                Handle(screen);
                TimeByScreen[screen] = TimeByScreen.GetValueOrDefault(screen) + watch.Elapsed.TotalSeconds;
                NoteAnnouncements();
            }
        }
        catch (BotStuck stuck)
        {
            Stop(stuck.Message);
        }

        Report.LastDay = Day;
        Report.Commands = Commands;
        return Report;
    }

    private void Handle(string screen)
    {
        switch (screen)
        {
            case ScreenNames.Title: Press("GotoHome"); break;
            case ScreenNames.Intro: Intro(); break;
            case ScreenNames.StudyPlay: StudyDay(); break;
            case ScreenNames.StudyPractical: Practical(); break;
            case ScreenNames.HappyDay: Fortune(); break;
            case ScreenNames.Home: Home(); break;
            case ScreenNames.WorkPlayLobby: JobLobby(); break;
            case ScreenNames.WorkPlay: Shift(); break;
            case ScreenNames.Make: Make(); break;
            case ScreenNames.FreePlayLobby: BattleLobby(); break;
            case ScreenNames.FreePlay: Battle(); break;
            case ScreenNames.StoryMap: StoryMap(); break;
            case ScreenNames.StoryScene: StoryScene(); break;
            case ScreenNames.StoryPlay1: StoryBattle(); break;
            case ScreenNames.EndingHome: EndingHome(); break;
            case ScreenNames.EndingCloset: EndingCloset(); break;
            case ScreenNames.Ending: ClosingScene(); break;
            case ScreenNames.LoadingScene or ScreenNames.FreePlayLoading: Wait(0.1); break;
            default: Elsewhere(screen); break;
        }
    }

    /// <summary>A screen the bot has no plan for: it heads home.</summary>
    private void Elsewhere(string screen)
    {
        if (TryPress("GoHome") || TryPress("GoToHome") || TryPress("BackToHome"))
        {
            return;
        }

        if (Do("key Escape") != "ok")
        {
            throw new BotStuck($"no way home from '{screen}'");
        }

        Wait(0.2);
    }

    // ---- the driver ----

    private string Do(string command)
    {
        Commands++;
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        var answer = game.Do(command);
        var verb = game.Screen + " " + command.Split(' ')[0];
        TimeByCommand[verb] = TimeByCommand.GetValueOrDefault(verb) + System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalSeconds;
        if (answer.StartsWith("error:", StringComparison.Ordinal) && answer.Contains("not registered", StringComparison.Ordinal))
        {
            throw new BotStuck(answer["error: ".Length..]);
        }

        return answer;
    }

    private string Screen => Do("screen");

    private int Get(string key) => int.Parse(Do("get " + key), CultureInfo.InvariantCulture);

    private int Day => game.App.Save.GetInt(HomeKeys.LifeDay) + 1;

    private string Text(string path) => Do("text " + path);

    private bool Visible(string path) => Do("visible " + path) == "true";

    private int FieldInt(string path) => int.TryParse(Do("field " + path), NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : throw new BotStuck($"field {path}: {Do("field " + path)}");

    private void Wait(double seconds) => Ok("wait " + seconds.ToString("0.###", CultureInfo.InvariantCulture));

    private void Ok(string command)
    {
        var answer = Do(command);
        if (answer != "ok")
        {
            throw new BotStuck($"'{command}' on '{game.Screen}' answered '{answer}'");
        }
    }

    private void Press(string op) => Ok("press " + op);

    private bool TryPress(string op) => Do("press " + op) == "ok";

    /// <summary>Presses once the button can be pressed (it may be hidden for a moment), within the game time given.</summary>
    private void PressWhenReady(string op, double seconds = 10)
    {
        for (var waited = 0.0; waited <= seconds; waited += ReactionSeconds)
        {
            if (TryPress(op))
            {
                return;
            }

            Wait(ReactionSeconds);
        }

        Press(op);
    }

    /// <summary>The operations of the buttons a player could press now (what the screen shows), in drawing order.</summary>
    private List<string> PressableOps(bool qualified = false)
    {
        var root = game.App.Root;
        if (root is null)
        {
            return [];
        }

        Commands++;
        return root.Descendants().OfType<Button>()
            .Where(b => HitTester.WhyNotPressable(root, b) is null)
            .Select(b => game.App.Active!.OperationOf(b) is { } op ? (qualified ? op.QualifiedName : op.Name) : null)
            .OfType<string>()
            .Distinct()
            .ToList();
    }

    /// <summary>Whether a button carrying the operation could be pressed now (what `press` would do, without pressing).</summary>
    private bool CanPress(string op)
    {
        var root = game.App.Root;
        if (root is null)
        {
            return false;
        }

        Commands++;
        var qualified = op.Contains('.', StringComparison.Ordinal);
        foreach (var b in root.Descendants().OfType<Button>())
        {
            if (game.App.Active!.OperationOf(b) is { } o && (qualified ? o.QualifiedName : o.Name) == op && HitTester.WhyNotPressable(root, b) is null)
            {
                return true;
            }
        }

        return false;
    }

    private void Stop(string why)
    {
        Report.StoppedBecause = why;
        Report.StoppedOn = game.Screen;
        Report.PressableWhenStopped = string.Join(", ", PressableOps());
    }

    public void Dispose() => game.Dispose();

    private sealed class BotStuck(string message) : Exception(message);
}
