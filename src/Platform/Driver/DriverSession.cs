/*
 * Plays a running game by text commands and answers each with text. Execute splits a line into a
 * verb and the rest and hands both to Run, whose switch does the work or calls a helper. A helper
 * refuses by throwing DriverException, which Execute turns into an "error: " answer. App is the
 * shared state: relaunch replaces it, so each command reads it afresh. Frames pass when a command
 * calls Step, as wait, frames and until do. Find resolves the paths that name elements, and tap
 * and press check that a player could reach the button before they press it.
 */
using System.Globalization;
using System.Text;
using RunwayDays.Platform.Input;
using RunwayDays.Platform.Screens;
using RunwayDays.Platform.Services;
using RunwayDays.Platform.Ui;

namespace RunwayDays.Platform.Driver;

/// <summary>
/// The driver's command language: one command in, one answer out ("ok", a value, or "error: reason").
/// The window build and the in-process test harness share it, so a test reads like a play session.
/// </summary>
public sealed class DriverSession : IDisposable
{
    /// <summary>
    /// Every stepped frame has this fixed length, so a wait of 2 seconds is 120 frames however long
    /// they take to run.
    /// </summary>
    public const float FrameSeconds = 1f / 60f;

    /// <summary>The longest command line taken; a longer one is refused unread.</summary>
    public const int MaxLine = 4096;

    /// <summary>The longest save key the driver reads or writes.</summary>
    public const int MaxKey = 128;

    /// <summary>The most one `wait` may step (a day) and the most frames one `frames` may.</summary>
    public const float MaxWaitSeconds = 86400;

    /// <summary>
    /// At 60 frames a second this is about 4.6 hours of game time, less than one wait may step: a
    /// full day there is 5,184,000 frames.
    /// </summary>
    public const int MaxFrames = 1_000_000;

    /// <summary>How long `until` waits when no time is given.</summary>
    public const float DefaultUntilSeconds = 10;

    /// <summary>The span of wall-clock times the game can show.</summary>
    public static readonly DateTime EarliestClock = new(2000, 1, 1);

    /// <summary>
    /// Both ends of the span are allowed: SetClock refuses only a time strictly before the first or
    /// after the last.
    /// </summary>
    public static readonly DateTime LatestClock = new(2100, 12, 31, 23, 59, 59);

    /// <summary>The commands `until` may poll: they read and change nothing.</summary>
    private static readonly HashSet<string> Queries = new(StringComparer.Ordinal)
    {
        "screen", "ops", "get", "getf", "shown", "visible", "text", "color", "interactable", "picture", "field", "music",
    };

    /// <summary>
    /// Kept after the constructor so that relaunch can build another game the same way.
    /// </summary>
    private readonly Func<GameApp> launch;

    /// <summary>
    /// Launches the game at once, so App is set before the first command. The session owns what
    /// launch returns and disposes it on relaunch or in Dispose.
    /// </summary>
    public DriverSession(Func<GameApp> launch)
    {
        this.launch = launch;
        App = launch();
    }

    /// <summary>
    /// Relaunch puts a new game here and disposes the old one, so a caller should read this again
    /// after a command instead of keeping the reference or elements found through it.
    /// </summary>
    public GameApp App { get; private set; }

    /// <summary>Draws one frame to the window, if there is one (called after every stepped frame).</summary>
    public Action<GameApp>? Present { get; set; }

    /// <summary>Saves a screenshot of the window to a file; null when there is no window.</summary>
    public Func<GameApp, string, string?>? Shot { get; set; }

    /// <summary>
    /// The quit command sets this and still answers "ok"; stopping is left to whoever calls
    /// Execute, and nothing here sets it back.
    /// </summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Runs one command line and gives its one-line answer (the tree listing spans lines, ending in ".").</summary>
    public string Execute(string line)
    {
        // The length is taken before trimming, so spaces at the ends count towards the limit.
        if (line.Length > MaxLine)
        {
            return $"error: a command line may be {MaxLine} characters long, this one has {line.Length}: {OneLine(Echo.Of(line))}";
        }

        line = line.Trim();
        if (line.Length == 0)
        {
            // One answer for every line, even an empty one.
            return "ok";
        }

        // Only the first space splits, so the rest keeps its inner spaces: "input Form.name Jo An"
        // gives the verb "input" and the rest "Form.name Jo An".
        var space = line.IndexOf(' ', StringComparison.Ordinal);
        var verb = space < 0 ? line : line[..space];
        var rest = space < 0 ? "" : line[(space + 1)..].Trim();
        try
        {
            // Drops faults left from before this command, so that the answer reports only those
            // raised while it runs.
            App.TakeFaults();
            var answer = Run(verb, rest);
            // App is read again here because relaunch may have replaced it. A fault outranks the
            // answer: a command that did its work still answers with an error if the game faulted
            // meanwhile.
            var faults = App.TakeFaults();
            return faults.Count > 0 ? "error: " + OneLine(string.Join("; ", faults)) : answer;
        }
        catch (DriverException e)
        {
            return "error: " + OneLine(e.Message);
        }
        catch (UnknownScreenException e)
        {
            return "error: " + e.Message;
        }
    }

    /// <summary>The name of a verb as an error repeats it.</summary>
    private static string Verb(string verb) => Echo.Of(verb);

    /// <summary>
    /// Carries out one verb, matched with its exact case. Until also calls this directly for its
    /// polls, so errors leave as exceptions and each caller decides what they mean.
    /// </summary>
    private string Run(string verb, string arg)
    {
        switch (verb)
        {
            case "screen":
                return App.Active?.Name ?? "";
            case "goto":
                Need(arg, "goto SCREEN");
                // The end-of-frame work runs right after the switch without a Step, so goto moves
                // neither the game's frame time nor a ManualClock.
                App.Navigator.SwitchTo(arg);
                App.EndOfFrame();
                return "ok";
            case "ops":
                // A name that several controllers share is listed once. With no active screen the
                // answer is empty, not an error.
                return string.Join(",", App.Active?.Operations.Select(o => o.Name).Distinct() ?? []);
            case "op":
                return RunOp(arg);
            case "tap":
                return Tap(arg);
            case "press":
                return Press(arg);
            case "scroll":
                return Scroll(arg);
            case "field":
                Need(arg, "field Controller.name");
                return FieldReader.Read(App, arg);
            case "until":
                return Until(arg);
            case "wait":
            {
                var seconds = ParseFloat(arg, "wait SECONDS");
                // ParseFloat has already refused NaN and infinity, so these two comparisons cover
                // every value that gets here.
                if (seconds < 0 || seconds > MaxWaitSeconds)
                {
                    throw new DriverException($"wait takes 0 to {MaxWaitSeconds:0} seconds, not {Echo.Of(arg)}");
                }

                // Rounds to the nearest whole frame: 0.02 seconds is 1.2 frames and steps one,
                // while 0.008 is 0.48 and steps none.
                Step((int)Math.Round(seconds / FrameSeconds));
                return "ok";
            }

            case "frames":
            {
                var frames = ParseInt(arg, "frames N");
                if (frames < 0 || frames > MaxFrames)
                {
                    throw new DriverException($"frames takes 0 to {MaxFrames} frames, not {Echo.Of(arg)}");
                }

                Step(frames);
                return "ok";
            }

            case "key":
                Need(arg, "key NAME");
                if (!App.Input.Key(arg))
                {
                    throw new DriverException($"no visible, uncovered button on screen '{App.Active?.Name}' carries the key '{Echo.Of(arg)}'");
                }

                return "ok";
            case "hold":
                Need(arg, "hold KEY");
                App.Input.Hold(arg, true);
                return "ok";
            case "release":
                Need(arg, "release KEY");
                App.Input.Hold(arg, false);
                return "ok";
            case "get":
                return App.Save.GetInt(Key(arg)).ToString(CultureInfo.InvariantCulture);
            case "getf":
                // At most three decimals and no trailing zeros: 1.23456 answers 1.235 and 2
                // answers 2. An until on getf must give its value in this form, since answers are
                // compared as text.
                return App.Save.GetFloat(Key(arg)).ToString("0.###", CultureInfo.InvariantCulture);
            case "set":
            {
                var (k, v) = KeyValue(arg, "set KEY INT");
                // The value is parsed before SetInt is called, so a malformed number leaves the
                // save untouched.
                App.Save.SetInt(k, ParseInt(v, "set KEY INT"));
                return "ok";
            }

            case "setf":
            {
                var (k, v) = KeyValue(arg, "setf KEY FLOAT");
                App.Save.SetFloat(k, ParseFloat(v, "setf KEY FLOAT"));
                return "ok";
            }

            case "shown":
                return Bool(Find(arg).Shown);
            case "visible":
                return Bool(Find(arg).Visible);
            case "text":
                return OneLine(TextOf(Find(arg)));
            case "color":
                return ColorOf(Find(arg)).ToString();
            case "interactable":
                return Find(arg) is Button b ? Bool(b.Interactable) : throw new DriverException($"'{Echo.Of(arg)}' is not a button");
            case "picture":
                return Find(arg).Picture ?? "";
            case "input":
                return Input(arg);
            case "clock":
                return SetClock(arg);
            case "seed":
                RandomSource().Reseed(ParseInt(arg, "seed N"));
                return "ok";
            case "rig":
                // Runs of spaces are dropped and the order is kept. The Select is lazy, so each
                // number is parsed when Rig enumerates it.
                RandomSource().Rig(arg.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(s => ParseInt(s, "rig N [N …]")));
                return "ok";
            case "ad":
                return Ad(arg);
            case "pause":
                App.Pause();
                return "ok";
            case "resume":
                App.Resume();
                return "ok";
            case "relaunch":
                // The old game is disposed before the new one is launched, so the two do not run
                // side by side.
                App.Dispose();
                App = launch();
                return "ok";
            case "sounds":
                // With an audio service other than AudioTap the answer is empty, not an error.
                return App.Audio is AudioTap tap ? string.Join(",", tap.TakeClips().Select(ClipName)) : "";
            case "music":
                return App.Audio.MusicPlaying ? "playing" : "stopped";
            case "log":
                return OneLine(string.Join("\n", App.Services.Log is MemoryLog log ? log.Take() : []));
            case "shot":
                Need(arg, "shot FILE");
                if (Shot is null)
                {
                    throw new DriverException("shot needs the window: start the driver with --window");
                }

                // Shot returns null on success and the reason as text on failure.
                return Shot(App, arg) is { } why ? "error: " + why : "ok";
            case "tree":
                return Tree(arg.Length == 0 ? App.Active?.Root ?? throw new DriverException("no screen is active") : Find(arg));
            case "quit":
                QuitRequested = true;
                return "ok";
            default:
                throw new DriverException($"unknown command '{Verb(verb)}'");
        }
    }

    /// <summary>
    /// Runs the operation straight on the active screen without looking for a button, so it works
    /// where a player has nothing to press. Press is the strict counterpart.
    /// </summary>
    private string RunOp(string name)
    {
        Need(name, "op NAME");
        var screen = App.Active ?? throw new DriverException("no screen is active");
        var op = screen.FindOperation(name, out var why) ?? throw new DriverException(why);
        App.RunOperation(op);
        return "ok";
    }

    private string Tap(string path)
    {
        var element = Find(path);
        // From here on the path serves only the messages, so Find has to come first with the text
        // as it was given.
        path = Echo.Of(path);
        if (!element.Visible)
        {
            throw new DriverException($"'{path}' is not visible");
        }

        switch (element)
        {
            case Button b:
                if (HitTester.WhyNotPressable(App.Active!.Root, b) is { } why)
                {
                    throw new DriverException($"'{path}' {why}");
                }

                // Asked before the press: a stopped controller would run nothing, and the command
                // would still answer "ok".
                Runs(App.Active.OperationOf(b), path);

                App.Press(b);
                return "ok";
            case TextInput input:
                App.Input.Focus(input);
                return "ok";
            default:
                throw new DriverException($"'{path}' is a {element.KindName}, not a button");
        }
    }

    /// <summary>
    /// Presses the button that carries an operation, as a player's tap on it would: only a visible,
    /// interactable, uncovered one. When there is none, says what keeps each such button from the player.
    /// </summary>
    private string Press(string name)
    {
        Need(name, "press OPERATION");
        var screen = App.Active ?? throw new DriverException("no screen is active");
        // A dot past the first character marks a qualified name, compared with QualifiedName;
        // otherwise the plain Name is compared, which buttons of several controllers may match.
        var dot = name.IndexOf('.', StringComparison.Ordinal);
        // Hidden, disabled and covered buttons are collected too, so that the final error can say
        // what blocks each of them.
        var carriers = screen.Root.Descendants().OfType<Button>()
            .Select(b => (Button: b, Op: screen.OperationOf(b)))
            .Where(p => p.Op is not null && (dot > 0 ? p.Op.QualifiedName == name : p.Op.Name == name))
            .ToList();
        if (carriers.Count == 0)
        {
            // Tells two failures apart: the screen has no such operation, or it has one that no
            // button carries, which op can still run.
            if (screen.FindOperation(name, out var why) is null)
            {
                throw new DriverException(why.Length > 0 ? Echo.Of(why) : $"no operation '{Echo.Of(name)}' on screen '{screen.Name}'");
            }

            throw new DriverException($"no button on screen '{screen.Name}' carries '{Echo.Of(name)}' (op runs it directly)");
        }

        // A plain name may match operations of different controllers. Pressing the topmost would
        // then be a guess, so the command asks for a qualified name.
        var owners = carriers.Select(c => c.Op!.Owner.ClassName).Distinct().ToList();
        if (owners.Count > 1)
        {
            throw new DriverException($"'{Echo.Of(name)}' is carried by buttons of {string.Join(" and ", owners)}; qualify it");
        }

        // The topmost pressable one, as the key routing chooses among buttons that share a hotkey.
        var reasons = new List<string>();
        // The first button that passes is pressed and ends the method; the others are left alone.
        for (var i = carriers.Count - 1; i >= 0; i--)
        {
            var b = carriers[i].Button;
            var why = HitTester.WhyNotPressable(screen.Root, b);
            if (why is null)
            {
                Runs(carriers[i].Op, b.PathFromRoot());
                App.Press(b);
                return "ok";
            }

            reasons.Add($"'{b.PathFromRoot()}' {why}");
        }

        // The reasons were gathered from the last button to the first, so they are turned back
        // into tree order before the first three are shown. Five blocked buttons give three
        // reasons and "(and 2 more)".
        reasons.Reverse();
        var shown = reasons.Take(3).ToList();
        var more = reasons.Count > shown.Count ? $" (and {reasons.Count - shown.Count} more)" : "";
        throw new DriverException($"no button for '{Echo.Of(name)}' can be pressed: {string.Join("; ", shown)}{more}");
    }

    /// <summary>Refuses to press a button whose controller stopped after a fault: nothing would run.</summary>
    private static void Runs(Operation? op, string path)
    {
        // A null operation does not match the pattern, so a button that carries none passes and
        // may still be tapped.
        if (op is { Owner.IsAlive: false } dead)
        {
            throw new DriverException($"'{path}' runs {dead.QualifiedName}, and {dead.Owner.ClassName} has stopped{(dead.Owner.Faulted ? " after a fault" : "")}");
        }
    }

    /// <summary>`until COMMAND => VALUE [SECONDS]`: steps frames until the query answers the value, within the game time given.</summary>
    private string Until(string arg)
    {
        const string usage = "until COMMAND => VALUE [SECONDS]";
        // The last arrow splits, so the command may contain "=>" but the expected value may not.
        var arrow = arg.LastIndexOf("=>", StringComparison.Ordinal);
        if (arrow <= 0)
        {
            throw new DriverException("usage: " + usage);
        }

        var command = arg[..arrow].Trim();
        var right = arg[(arrow + 2)..].Trim();
        var seconds = DefaultUntilSeconds;
        var lastSpace = right.LastIndexOf(' ');
        // A number after the last space is taken as the time: "5 3" means the value 5 within 3
        // seconds, while "5" alone is a value. A value that itself ends in a number needs the time
        // written out: "Level 5 10" waits 10 seconds for "Level 5", but "Level 5" waits 5 seconds
        // for "Level".
        if (lastSpace > 0 && float.TryParse(right[(lastSpace + 1)..], NumberStyles.Float, CultureInfo.InvariantCulture, out var given))
        {
            // TryParse is used here directly, because a last word that is no number belongs to the
            // value. NaN and infinity therefore need their own check.
            if (!float.IsFinite(given) || given < 0 || given > MaxWaitSeconds)
            {
                throw new DriverException($"until waits 0 to {MaxWaitSeconds:0} seconds, not {Echo.Of(right[(lastSpace + 1)..])}");
            }

            seconds = given;
            right = right[..lastSpace].TrimEnd();
        }

        var space = command.IndexOf(' ', StringComparison.Ordinal);
        var verb = space < 0 ? command : command[..space];
        var rest = space < 0 ? "" : command[(space + 1)..].Trim();
        // An empty expected value is refused, so until cannot wait for an answer to become empty.
        if (command.Length == 0 || right.Length == 0)
        {
            throw new DriverException("usage: " + usage);
        }

        // The command is run again on every frame, so one that changes the game would repeat its
        // effect each time.
        if (!Queries.Contains(verb))
        {
            throw new DriverException($"until polls only a command that changes nothing ({string.Join(", ", Queries.Order(StringComparer.Ordinal))}), not '{Verb(verb)}'");
        }

        var frames = (int)Math.Round(seconds / FrameSeconds);
        var last = "";
        // Checks before the first step and again after each one: the default 10 seconds are 600
        // steps and up to 601 checks, and 0 seconds is a single check with no step.
        for (var i = 0; ; i++)
        {
            try
            {
                last = Run(verb, rest);
            }
            catch (DriverException e)
            {
                // An error counts as an answer, so until can wait for an element that does not
                // resolve yet. It has the form Execute would give it, so an error text can itself
                // be the value waited for.
                last = "error: " + OneLine(e.Message);
            }

            if (last == right)
            {
                return "ok";
            }

            if (i >= frames)
            {
                break;
            }

            Step(1);
        }

        throw new DriverException($"'{Echo.Of(command)}' did not answer '{Echo.Of(right)}' within {seconds.ToString("0.###", CultureInfo.InvariantCulture)} s; last answer: {Echo.Of(last)}");
    }

    /// <summary>Turns the mouse wheel over an element, as a player scrolls a list: positive notches scroll up.</summary>
    private string Scroll(string arg)
    {
        // The number comes last, so the last space splits and the path may contain spaces.
        var space = arg.LastIndexOf(' ');
        if (space <= 0)
        {
            throw new DriverException("usage: scroll PATH NOTCHES");
        }

        var notches = ParseFloat(arg[(space + 1)..], "scroll PATH NOTCHES");
        var element = Find(arg[..space]);
        if (!element.Visible)
        {
            throw new DriverException($"'{Echo.Of(arg[..space])}' is not visible");
        }

        var (cx, cy) = HitTester.Centre(element);
        // A larger turn is cut to the limit without an error: 5000 notches scroll as 1000.
        App.Input.Wheel(cx, cy, Math.Clamp(notches, -1000f, 1000f));
        return "ok";
    }

    /// <summary>
    /// Sets the text of a field directly, without a check that it is visible. The first space ends
    /// the path, so the path cannot contain one; with no text after it the field is emptied.
    /// </summary>
    private string Input(string arg)
    {
        var space = arg.IndexOf(' ', StringComparison.Ordinal);
        var path = space < 0 ? arg : arg[..space];
        var text = space < 0 ? "" : arg[(space + 1)..];
        if (Find(path) is not TextInput input)
        {
            throw new DriverException($"'{Echo.Of(path)}' is not a text field");
        }

        // A command is one line, so a line break is written as a backslash and an n, the form
        // OneLine uses in answers.
        input.Text = text.Replace("\\n", "\n", StringComparison.Ordinal);
        return "ok";
    }

    private string SetClock(string arg)
    {
        if (App.Clock is not ManualClock clock)
        {
            throw new DriverException("the wall clock is the system's; start the driver with --clock ISO-TIME");
        }

        // A plus sign makes the time relative. The number after it may be negative, so "+-60" goes
        // back a minute.
        if (arg.StartsWith('+'))
        {
            var seconds = (double)ParseFloat(arg[1..], "clock +SECONDS");
            var now = clock.Now;
            // Compares distances instead of adding first, because adding a huge number of seconds
            // to a DateTime would throw before the range could be checked.
            if (seconds > (LatestClock - now).TotalSeconds || seconds < (EarliestClock - now).TotalSeconds)
            {
                throw new DriverException($"clock {Echo.Of(arg)} goes past what the game can show ({EarliestClock:yyyy} to {LatestClock:yyyy})");
            }

            clock.Advance(seconds);
            return "ok";
        }

        // A date without a time is accepted and means midnight.
        if (!DateTime.TryParse(arg, CultureInfo.InvariantCulture, DateTimeStyles.None, out var when))
        {
            throw new DriverException($"'{Echo.Of(arg)}' is not an ISO time (2026-03-02T09:00:00)");
        }

        if (when < EarliestClock || when > LatestClock)
        {
            throw new DriverException($"{Echo.Of(arg)} is outside what the game can show ({EarliestClock:yyyy} to {LatestClock:yyyy})");
        }

        clock.Set(when);
        return "ok";
    }

    private string Ad(string arg)
    {
        if (App.Ads is not ScriptedAds ads)
        {
            throw new DriverException("the ad service is not scriptable here");
        }

        // Readiness and result are set separately: "finished" changes the next result but does not
        // make an ad ready.
        switch (arg)
        {
            case "ready": ads.Ready = true; break;
            case "notready": ads.Ready = false; break;
            case "finished": ads.NextResult = AdResult.Finished; break;
            case "skipped": ads.NextResult = AdResult.Skipped; break;
            case "failed": ads.NextResult = AdResult.Failed; break;
            default: throw new DriverException("ad ready|notready|finished|skipped|failed");
        }

        return "ok";
    }

    /// <summary>Steps whole frames of 1/60 s, drawing each where there is a window.</summary>
    public void Step(int frames)
    {
        // Run has checked its own counts by now; this guards other callers, since the method is
        // public. Zero steps nothing.
        if (frames < 0)
        {
            throw new DriverException("a negative number of frames");
        }

        for (var i = 0; i < frames; i++)
        {
            StepFrame(App);
            Present?.Invoke(App);
        }
    }

    /// <summary>
    /// One stepped frame of 1/60 s: a test clock (<see cref="ManualClock"/>) moves by the frame, paused or
    /// not, then the game runs its frame. The frame loop itself never touches the clock.
    /// </summary>
    public static void StepFrame(GameApp app)
    {
        // The clock moves before the frame, so the game's code sees the time at the end of the
        // step. With any other clock only the frame runs.
        if (app.Clock is ManualClock clock)
        {
            clock.Advance(FrameSeconds);
        }

        app.Frame(FrameSeconds);
    }

    private SeededRandom RandomSource() =>
        App.Random as SeededRandom ?? throw new DriverException("the random source cannot be seeded here");

    /// <summary>
    /// Paths are resolved anew for each command, so no element is kept from one command to the
    /// next.
    /// </summary>
    private Element Find(string path)
    {
        Need(path, "PATH");
        return PathResolver.Resolve(App, path);
    }

    /// <summary>
    /// A button without text of its own answers with its first label's text, or empty when it has
    /// none. For other kinds of element a missing label is an error, so a wrong path does not pass
    /// for an empty text.
    /// </summary>
    private static string TextOf(Element e) => e switch
    {
        Label l => l.Text,
        Button b => b.Text.Length > 0 ? b.Text : e.Descendants().OfType<Label>().FirstOrDefault()?.Text ?? "",
        TextInput t => t.Text,
        _ => e.Descendants().OfType<Label>().FirstOrDefault()?.Text ?? throw new DriverException($"'{e.Name}' shows no text"),
    };

    private static Rgba ColorOf(Element e) => e switch
    {
        Label l => l.Color,
        Button b => b.TextColor,
        _ => e.Tint,
    };

    /// <summary>
    /// Lists an element and everything below it, parents before children, indented two spaces a
    /// level. The answer spans lines, so a closing "." on its own line tells the reader where it
    /// ends.
    /// </summary>
    private static string Tree(Element root)
    {
        var sb = new StringBuilder();
        void Walk(Element e, int depth)
        {
            sb.Append(' ', depth * 2).Append(e.KindName).Append(' ').Append(e.Name);
            sb.Append(e.Shown ? "" : " [hidden]");
            if (e.Picture is not null)
            {
                sb.Append(" pic=").Append(e.Picture);
            }

            // These three kinds have a text or fall back to an empty one in TextOf, so the listing
            // does not run into its error for elements without text.
            if (e is Label or Button or TextInput)
            {
                var text = TextOf(e);
                if (text.Length > 0)
                {
                    sb.Append(" \"").Append(OneLine(text)).Append('"');
                }
            }

            if (e is Button b)
            {
                sb.Append(" op=").Append(b.Operation ?? "-").Append(b.Interactable ? "" : " [disabled]");
            }

            sb.Append('\n');
            foreach (var c in e.Children)
            {
                Walk(c, depth + 1);
            }
        }

        Walk(root, 0);
        sb.Append('.');
        return sb.ToString();
    }

    /// <summary>
    /// Keeps what follows the last slash, in lower case: "sfx/ui/Click" gives "click", and a name
    /// without a slash is kept whole.
    /// </summary>
    private static string ClipName(string clip)
    {
        var slash = clip.LastIndexOf('/');
        return (slash < 0 ? clip : clip[(slash + 1)..]).ToLowerInvariant();
    }

    /// <summary>
    /// Drops carriage returns and writes each line feed as a backslash and an n, so both kinds of
    /// line ending read the same and the answer stays on one line.
    /// </summary>
    private static string OneLine(string text) => text.Replace("\r", "", StringComparison.Ordinal).Replace("\n", "\\n", StringComparison.Ordinal);

    private static string Bool(bool b) => b ? "true" : "false";

    private static void Need(string arg, string usage)
    {
        if (arg.Length == 0)
        {
            throw new DriverException("usage: " + usage);
        }
    }

    /// <summary>
    /// The gate for each save command, reading or writing: the key must begin with "save" in lower
    /// case, hold no space and fit MaxKey. "saveBackUp7Necklace" passes.
    /// </summary>
    private static string Key(string arg)
    {
        Need(arg, "KEY");
        if (!arg.StartsWith("save", StringComparison.Ordinal) || arg.Contains(' ', StringComparison.Ordinal))
        {
            throw new DriverException($"'{Echo.Of(arg)}' is not a save key (they begin with 'save')");
        }

        if (arg.Length > MaxKey)
        {
            throw new DriverException($"a save key may be {MaxKey} characters long, not {arg.Length}: '{Echo.Of(arg)}'");
        }

        return arg;
    }

    /// <summary>
    /// Wants exactly two words, so a missing value or a third word gives the usage error; the key
    /// is then checked by Key.
    /// </summary>
    private static (string Key, string Value) KeyValue(string arg, string usage)
    {
        var parts = arg.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != 2)
        {
            throw new DriverException("usage: " + usage);
        }

        return (Key(parts[0]), parts[1]);
    }

    /// <summary>
    /// A number outside the int range, such as 2147483648, fails to parse and gives the usage error
    /// instead of wrapping round.
    /// </summary>
    private static int ParseInt(string s, string usage) =>
        int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : throw new DriverException("usage: " + usage);

    /// <summary>
    /// TryParse accepts "NaN" and can turn a number too large for a float into infinity, so the
    /// finite check keeps both out of waits, saves and the clock.
    /// </summary>
    private static float ParseFloat(string s, string usage) =>
        float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && float.IsFinite(v) ? v : throw new DriverException("usage: " + usage);

    /// <summary>
    /// Only the current game is left to dispose; relaunch has already disposed the ones before it.
    /// </summary>
    public void Dispose() => App.Dispose();
}
