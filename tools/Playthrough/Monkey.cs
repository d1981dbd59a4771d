using System.Globalization;
using System.Text;
using RunwayDays.Game.Core;
using RunwayDays.Platform.Input;
using RunwayDays.Platform.Ui;

namespace RunwayDays.Playthrough;

/// <summary>
/// Random play that must not break the game: from random saves, taps on whatever a player could tap
/// (a visible, interactable, uncovered button; a text field, typed into), now and then Escape or Enter,
/// random waits from a frame to past the sleep countdown, the game put away for a while, and now and
/// then a relaunch. After every step the invariants hold: no fault, no currency below 0, the hour at
/// most 24, no owned item lost, the save reopens as it is, and never a screen with nothing to press.
/// "게임 종료" and "처음부터 다시" end a run; the next starts afresh from another random save.
/// </summary>
public sealed class Monkey
{
    /// <summary>The longest run before a fresh save is drawn.</summary>
    public const int StepsPerRun = 1_000;

    /// <summary>Steps on one screen with nothing to press after which the game counts as stuck.</summary>
    public const int StuckSteps = 200;

    /// <summary>Steps on one screen after which the monkey, like a bored player, mostly heads back (Escape).</summary>
    public const int Dwell = 60;

    private static readonly string[] Currencies = [SaveKeys.MyGold, SaveKeys.MyCash, SaveKeys.MyMaterial01, SaveKeys.MyMaterial02];

    private static readonly DateTime Start = new(2026, 3, 2, 9, 0, 0);

    private readonly bool onFile;

    public Monkey(bool onFile = false)
    {
        this.onFile = onFile;
    }

    /// <summary>Taps and waits made, by screen, over all runs so far.</summary>
    public Dictionary<string, int> StepsByScreen { get; } = new(StringComparer.Ordinal);

    public int Runs { get; private set; }

    /// <summary>
    /// Screens of the game's own list that a button switched to before they were built ("screen 'Make'
    /// is not registered"): told apart from faults while the game is being finished; once every screen
    /// is registered there are none.
    /// </summary>
    public SortedSet<string> ScreensMissing { get; } = new(StringComparer.Ordinal);

    private static string? NotBuiltYet(string line)
    {
        foreach (var name in typeof(ScreenNames).GetFields().Select(f => (string)f.GetValue(null)!))
        {
            if (line.EndsWith($"screen '{name}' is not registered", StringComparison.Ordinal) && !GameCatalogHas(name))
            {
                return name;
            }
        }

        return null;
    }

    private static bool GameCatalogHas(string name) => RunwayDays.Game.Core.Boot.GameBoot.Catalog.Contains(name);

    public int Steps { get; private set; }

    /// <summary>Plays runs from the master seed until that many steps are made; the first broken invariant is the answer (null when none).</summary>
    public MonkeyFailure? Play(int seed, int steps)
    {
        var master = new Random(seed);
        while (Steps < steps)
        {
            var runSeed = master.Next();
            if (PlayRun(runSeed, Math.Min(StepsPerRun, steps - Steps)) is { } failure)
            {
                return failure with { MasterSeed = seed };
            }
        }

        return null;
    }

    /// <summary>One run from its own seed: the save, the game's random source and every choice follow from it.</summary>
    public MonkeyFailure? PlayRun(int runSeed, int steps)
    {
        Runs++;
        var r = new Random(runSeed);
        var save = RandomSave.Make(r);
        string? folder = null;
        GameRun run;
        if (onFile)
        {
            folder = Directory.CreateTempSubdirectory("runwaydays-monkey-").FullName;
            run = GameRun.OnFile(Path.Combine(folder, "save.db"), runSeed, Start, save);
        }
        else
        {
            run = GameRun.InMemory(runSeed, Start, save);
        }

        var trail = new Queue<string>();
        var owned = new HashSet<string>(StringComparer.Ordinal);
        var last = "";
        var dwelt = 0;
        var idle = 0;
        try
        {
            for (var step = 1; step <= steps; step++)
            {
                Steps++;
                var screen = run.Screen;
                StepsByScreen[screen] = StepsByScreen.GetValueOrDefault(screen) + 1;
                Remember(owned, run);
                dwelt = screen == last ? dwelt + 1 : 0;
                last = screen;
                var (action, ends) = dwelt > Dwell && r.Next(3) == 0 ? (Answered(run, "key Escape"), RunEnd.None) : Act(run, r);
                trail.Enqueue($"{screen}: {action}");
                if (trail.Count > 12)
                {
                    trail.Dequeue();
                }

                idle = run.Screen == screen && !HasPressable(run) ? idle + 1 : 0;
                var broken = Check(run, owned, startedOver: ends == RunEnd.StartedOver)
                             ?? (idle > StuckSteps ? $"nothing a player could press on '{screen}' for {StuckSteps} steps" : null);
                if (broken is not null)
                {
                    return new MonkeyFailure(0, runSeed, step, broken, [.. trail]);
                }

                if (ends != RunEnd.None)
                {
                    break;
                }
            }

            // The run's last save must open again: a relaunch comes up on the title without a fault.
            var relaunch = Reopen(run);
            return relaunch is null ? null : new MonkeyFailure(0, runSeed, steps, relaunch, [.. trail]);
        }
        finally
        {
            run.Dispose();
            if (folder is not null)
            {
                Directory.Delete(folder, recursive: true);
            }
        }
    }

    private enum RunEnd
    {
        None,
        Quit,
        StartedOver,
    }

    private int typed;

    /// <summary>Texts typed into text fields so far.</summary>
    public int Typed => typed;

    private (string Action, RunEnd Ends) Act(GameRun run, Random r)
    {
        var roll = r.Next(1000);
        if (roll < 2)
        {
            return (Answered(run, "relaunch"), RunEnd.None);
        }

        if (roll < 4)
        {
            // The game closed for a while (during a sleep countdown, say) and opened again.
            var seconds = r.Next(2) == 0 ? r.Next(60, 900) : r.Next(3600, 90_000);
            var pause = Answered(run, "pause");
            var clock = Answered(run, "clock +" + seconds.ToString(CultureInfo.InvariantCulture));
            var resume = Answered(run, "resume");
            return ($"pause {pause}; clock +{seconds} {clock}; resume {resume}", RunEnd.None);
        }

        if (roll < 40)
        {
            var key = r.Next(3) == 0 ? "Enter" : "Escape";
            var answer = run.Do("key " + key);
            return ($"key {key} → {answer}", RunEnd.None);
        }

        if (roll < 240)
        {
            return (Wait(run, r), RunEnd.None);
        }

        if (TextFields(run) is { Count: > 0 } fields && r.Next(3) == 0)
        {
            typed++;
            return (Type(run, fields[r.Next(fields.Count)], r), RunEnd.None);
        }

        var buttons = Pressable(run);
        if (buttons.Count == 0)
        {
            return (Wait(run, r), RunEnd.None);
        }

        var button = buttons[r.Next(buttons.Count)];
        var op = run.App.Active!.OperationOf(button)?.Name ?? "";
        var tap = Tap(run, button);
        var ends = op switch
        {
            "QuitGame" => RunEnd.Quit,
            "StartOver" => RunEnd.StartedOver,
            _ => RunEnd.None,
        };
        if (ends == RunEnd.None || tap.StartsWith("error:", StringComparison.Ordinal))
        {
            // A frame after the tap, as a player's next touch comes at the earliest.
            run.Do("frames 1");
        }

        return ($"tap {button.PathFromRoot()} ({op}) → {tap}", tap.StartsWith("error:", StringComparison.Ordinal) ? RunEnd.None : ends);
    }

    /// <summary>Mostly a moment, sometimes long enough for a shift or a search to end, rarely past the sleep countdown.</summary>
    private static string Wait(GameRun run, Random r)
    {
        var roll = r.Next(100);
        var seconds = roll switch
        {
            < 60 => r.Next(1, 60) / 60.0,
            < 90 => r.Next(1, 5),
            < 98 => r.Next(5, 40),
            _ => r.Next(60, 660),
        };
        var text = seconds.ToString("0.###", CultureInfo.InvariantCulture);
        return $"wait {text} → {run.Do("wait " + text)}";
    }

    private static string Answered(GameRun run, string command) => $"{command} → {run.Do(command)}";

    /// <summary>The text fields a player could tap now.</summary>
    private static List<TextInput> TextFields(GameRun run)
    {
        var root = run.App.Root;
        return root is null ? [] : root.Descendants().OfType<TextInput>().Where(t => t.Visible && ReferenceEquals(HitTester.Hit(root, HitTester.Centre(t).X, HitTester.Centre(t).Y), t)).ToList();
    }

    /// <summary>Taps a text field and types into it: nothing, a little Hangul, a real coupon code, or far too much.</summary>
    private static string Type(GameRun run, TextInput field, Random r)
    {
        var build = RunwayDays.Game.Options.HostServices.Of(run.App).Build;
        var text = r.Next(5) switch
        {
            0 => "",
            1 => build.CouponCode(r.Next(1, 3)),
            2 => new string('가', 300),
            _ => new string(Enumerable.Range(0, r.Next(1, 9)).Select(_ => (char)r.Next(0xAC00, 0xD7A4)).ToArray()),
        };
        var path = "/" + string.Join('/', field.PathFromRoot().Split('/').Skip(1));
        var tap = run.Do("tap " + path);
        var typed = run.Do($"input {path} {text}");
        return $"tap {path} → {tap}; input '{(text.Length > 20 ? text[..20] + "…" : text)}' → {typed}";
    }

    private static bool HasPressable(GameRun run) =>
        run.App.Root is { } root && root.Descendants().OfType<Button>().Any(b => HitTester.WhyNotPressable(root, b) is null);

    /// <summary>Every button a player could tap now, in drawing order.</summary>
    public static List<Button> Pressable(GameRun run)
    {
        var root = run.App.Root;
        if (root is null)
        {
            return [];
        }

        return root.Descendants().OfType<Button>().Where(b => HitTester.WhyNotPressable(root, b) is null).ToList();
    }

    /// <summary>Taps the button through the driver by its path; a path that reaches another element first is pressed as the driver would.</summary>
    private static string Tap(GameRun run, Button button)
    {
        var path = "/" + string.Join('/', button.PathFromRoot().Split('/').Skip(1));
        try
        {
            if (ReferenceEquals(RunwayDays.Platform.Driver.PathResolver.Resolve(run.App, path), button))
            {
                return run.Do("tap " + path);
            }
        }
        catch (RunwayDays.Platform.Driver.DriverException)
        {
        }

        run.App.TakeFaults();
        run.App.Press(button);
        var faults = run.App.TakeFaults();
        return faults.Count > 0 ? "error: " + string.Join("; ", faults) : "ok";
    }

    private static void Remember(HashSet<string> owned, GameRun run)
    {
        foreach (var (key, value) in run.App.Save.Ints)
        {
            if (value == 1 && key.StartsWith("saveDress_", StringComparison.Ordinal))
            {
                owned.Add(key);
            }
        }
    }

    /// <summary>The first invariant broken after a step, or null.</summary>
    private string? Check(GameRun run, HashSet<string> owned, bool startedOver)
    {
        var faults = run.App.TakeFaults();
        var log = run.Do("log");
        var logged = log.Split("\\n").Where(l => l.StartsWith("error:", StringComparison.Ordinal) && !l.Contains("The ad failed to be shown", StringComparison.Ordinal)).ToList();
        foreach (var line in logged.ToList())
        {
            if (NotBuiltYet(line) is { } screen)
            {
                ScreensMissing.Add(screen);
                logged.Remove(line);
            }
        }

        if (faults.Count > 0 || logged.Count > 0)
        {
            return "fault: " + string.Join("; ", faults.Concat(logged));
        }

        var save = run.App.Save;
        foreach (var key in Currencies)
        {
            if (save.GetInt(key) < 0)
            {
                return $"{key} is {save.GetInt(key)}";
            }
        }

        if (save.GetInt(SaveKeys.DayHp) > 24)
        {
            return $"the hour is {save.GetInt(SaveKeys.DayHp)}";
        }

        if (!startedOver)
        {
            var lost = owned.Where(k => save.GetInt(k) != 1).ToList();
            if (lost.Count > 0)
            {
                return "owned items lost: " + string.Join(", ", lost.Take(5));
            }
        }
        else
        {
            owned.Clear();
        }

        return SameAsStored(run);
    }

    /// <summary>What a relaunch would read equals what the game holds, and no player action is left half-written.</summary>
    private static string? SameAsStored(GameRun run)
    {
        var save = run.App.Save;
        if (save.InAction)
        {
            return "a player action is still open on the save";
        }

        var (ints, floats) = run.Backend.LoadAll();
        foreach (var (key, value) in save.Ints)
        {
            if (ints.GetValueOrDefault(key) != value)
            {
                return $"the save file holds {key} = {ints.GetValueOrDefault(key)}, the game {value}";
            }
        }

        foreach (var (key, value) in ints)
        {
            if (save.GetInt(key) != value)
            {
                return $"the save file holds {key} = {value}, the game {save.GetInt(key)}";
            }
        }

        foreach (var (key, value) in save.Floats)
        {
            if (floats.GetValueOrDefault(key) != value)
            {
                return $"the save file holds {key} = {floats.GetValueOrDefault(key)}, the game {value}";
            }
        }

        return null;
    }

    private static string? Reopen(GameRun run)
    {
        var before = new Dictionary<string, int>(run.App.Save.Ints, StringComparer.Ordinal);
        var answer = run.Do("relaunch");
        if (answer != "ok")
        {
            return "the save did not reopen: " + answer;
        }

        if (run.Screen != ScreenNames.Title)
        {
            return $"a relaunch opened '{run.Screen}', not the title";
        }

        var changed = before.Where(kv => run.App.Save.GetInt(kv.Key) != kv.Value).Select(kv => kv.Key).Take(5).ToList();
        return changed.Count > 0 ? "a relaunch read other values: " + string.Join(", ", changed) : null;
    }
}

/// <summary>A broken invariant, with what is needed to play it again.</summary>
public sealed record MonkeyFailure(int MasterSeed, int RunSeed, int Step, string What, IReadOnlyList<string> Trail)
{
    public override string ToString()
    {
        var sb = new StringBuilder();
        sb.Append(CultureInfo.InvariantCulture, $"monkey seed {MasterSeed}, run seed {RunSeed}, step {Step}: {What}\n");
        sb.Append(CultureInfo.InvariantCulture, $"replay: dotnet run -c Release --project tools/Playthrough -- monkey --run {RunSeed} --steps {Step}\n");
        sb.Append("last steps:\n");
        foreach (var t in Trail)
        {
            sb.Append("  ").Append(t).Append('\n');
        }

        return sb.ToString();
    }
}
