using System.Diagnostics;
using RunwayDays.Desktop.Rendering;
using RunwayDays.Game.Core;
using RunwayDays.Game.Core.Boot;
using RunwayDays.Game.Core.Items;
using RunwayDays.Platform.Save;
using RunwayDays.Platform.Screens;
using RunwayDays.Platform.Services;
using RunwayDays.Platform.Tables;

namespace RunwayDays.Desktop.Hosting;

/// <summary>
/// While the title waits for the player: a second game of its own, on one low-priority thread, on a save
/// that lives only in memory, opens every screen once and runs it a few frames. Its screens are never
/// drawn and its save never written anywhere; what it leaves behind is the code of the screens, their
/// controllers and the binding compiled, and the tables they read parsed into the player's game's
/// cache, so that the player's first visit to a screen waits neither for the compiler nor for a table.
/// </summary>
public sealed class WarmUp
{
    /// <summary>Frames each screen runs: its opening sequences start, its first updates run.</summary>
    private const int FramesEach = 20;

    /// <summary>Seen first: the screens a player reaches from the title.</summary>
    private static readonly string[] First = [ScreenNames.Home, ScreenNames.Intro, ScreenNames.Closet];

    private readonly TaskCompletionSource done = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly Stopwatch clock = new();
    private readonly List<string> faults = [];
    private readonly System.Collections.Concurrent.ConcurrentDictionary<string, IReadOnlySet<TextureCache.Want>> pictures = new(StringComparer.Ordinal);

    private WarmUp()
    {
    }

    /// <summary>Ends when every screen has been opened (or the warm-up gave up).</summary>
    public Task Done => done.Task;

    /// <summary>How long the warm-up ran, in milliseconds.</summary>
    public double Milliseconds => clock.Elapsed.TotalMilliseconds;

    /// <summary>Screens opened, and faults their throwaway run reported (the player never sees those).</summary>
    public int Screens { get; private set; }

    public int Faults => faults.Count;

    /// <summary>The faults' messages, for the benchmark's line.</summary>
    public IReadOnlyList<string> FaultMessages => faults;

    /// <summary>The pictures a screen showed in the warm-up's visit once set up; null before it has been visited.</summary>
    public IReadOnlySet<TextureCache.Want>? PicturesOf(string screen) => pictures.GetValueOrDefault(screen);

    /// <summary>Starts the warm-up on a thread of its own, below the window's priority.</summary>
    /// <param name="player">The player's game, whose tables the warm-up reads (and so reads for it).</param>
    public static WarmUp Start(GameApp player)
    {
        var warm = new WarmUp();
        var tables = player.Tables;
        var thread = new Thread(() => warm.Run(tables))
        {
            IsBackground = true,
            Name = "warm-up",
            Priority = ThreadPriority.Lowest,
        };
        thread.Start();
        return warm;
    }

    private void Run(CsvTableReader tables)
    {
        clock.Start();
        LowerThisThread();
        try
        {
            VisitEveryScreen(tables);

            // The throwaway game's screens and save are garbage now, and the collector keeps the room
            // they took (some 20 MB resident) unless asked to give it back: once, at the end, a
            // collection that returns it (about 10 ms with every thread stopped, on the title).
            GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // A warm-up that fails leaves only the first visits slower.
            faults.Add($"{e.GetType().Name}: {e.Message}");
        }
        finally
        {
            clock.Stop();
            done.TrySetResult();
        }
    }

    /// <summary>Opens every screen but the title in a throwaway game, the likeliest first; nothing of it stays reachable after.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private void VisitEveryScreen(CsvTableReader tables)
    {
        using var app = Throwaway(tables);
        var names = First.Concat(app.Catalog.Names.Where(n => !First.Contains(n) && n != ScreenNames.Title)).ToArray();
        foreach (var name in names)
        {
            Visit(app, name);
        }
    }

    /// <summary>A game on a save in memory where every item is owned and one of each category worn, so the lists have cells to build.</summary>
    private static GameApp Throwaway(CsvTableReader tables)
    {
        var app = GameBoot.Launch(new BootOptions
        {
            TableReader = tables,
            SaveBackend = new MemorySaveBackend(),
            Settings = new MemorySettings(),
            Seed = 1,
            Clock = new DateTime(2026, 3, 2, 9, 0, 0, DateTimeKind.Local),
        });
        var save = app.Save;
        save.SetInt(SaveKeys.Intro, 1);
        var items = ItemCatalogue.Of(app.Tables);
        foreach (var item in items.All)
        {
            save.SetInt(SaveKeys.Dress(item.Id), 1);
        }

        foreach (var category in Enum.GetValues<PartCategory>())
        {
            if (items.InCategory(category) is { Count: > 0 } list)
            {
                save.SetInt(SaveKeys.Worn(category), list[Math.Min(2, list.Count - 1)].WearNum);
            }
        }

        return app;
    }

    /// <summary>
    /// On Linux the runtime leaves a thread's priority alone; the thread's own nice value puts it behind
    /// the window's thread on a busy machine (lowering one's own needs no privilege).
    /// </summary>
    private static void LowerThisThread()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            _ = SetPriority(0, Gettid(), 19);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Left at the normal priority.
        }
    }

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "setpriority")]
    private static extern int SetPriority(int which, int who, int priority);

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "gettid")]
    private static extern int Gettid();

    private void Visit(GameApp app, string name)
    {
        if (name == ScreenNames.LoadingScene)
        {
            // The loading screen goes on to the screen handed over to it: the home hub, as from the title.
            LoadingSceneManager.LoadScene(app, ScreenNames.Home);
        }
        else
        {
            app.Navigator.SwitchTo(name);
        }

        app.EndOfFrame();
        if (app.Active is { } screen && screen.Name == name)
        {
            pictures[name] = ElementRenderer.PicturesShown(screen.Root).ToHashSet();
        }

        for (var f = 0; f < FramesEach && app.Active?.Name == name; f++)
        {
            Platform.Driver.DriverSession.StepFrame(app);
        }

        Screens++;
        faults.AddRange(app.TakeFaults().Select(f => name + ": " + f));
    }
}
