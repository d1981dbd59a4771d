/*
 * Times the renderer on a fixed grid of pictures and labels and prints one line per way of drawing
 * it. Run opens a window, registers the generated pictures, builds the element tree once and
 * passes that same tree to Measure for each variant, so the figures differ by drawing path and not
 * by content. Measure fills two arrays, whole frame times and drawing times, and Report reduces
 * them through Percentiles, which ScreenBench also uses. The pictures must be registered under the
 * names the tree refers to before the first frame, and the variant that changes renderer switches
 * comes last.
 */
using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using RunwayDays.Desktop.Hosting;
using RunwayDays.Desktop.Window;
using RunwayDays.Platform.Resources;
using RunwayDays.Platform.Ui;
using UiImage = RunwayDays.Platform.Ui.Image;

namespace RunwayDays.Desktop.Bench;

/// <summary>
/// Frame time of the renderer on a busy synthetic screen: 500 pictures and 500 labels, all visible,
/// over a background, at 1280×720 without vsync. Prints the median and the 99th percentile.
/// </summary>
public static class RenderBench
{
    private const int Columns = 20;
    private const int Rows = 25;
    /// <summary>
    /// Tone needs a distinct case for each index below this; the default case serves only the last,
    /// 7.
    /// </summary>
    private const int Pictures = 8;

    public static int Run(LaunchOptions options)
    {
        // The count applies to each variant: by default a native window draws three runs of 600
        // timed frames, each after 30 untimed ones.
        var frames = options.Frames ?? 600;
        DesktopHost.QuietLog(silent: true);
        var content = ContentLocator.FindRoot();
        var host = DesktopHost.Open(new WindowSettings(), resizable: false, vsync: false, DesktopHost.PrepareFonts(content), content);
        if (host is null)
        {
            Console.Error.WriteLine("bench-render needs a display (DISPLAY)");
            return GameLaunch.Exit.NoWindow;
        }

        for (var i = 0; i < Pictures; i++)
        {
            var image = Raylib.GenImageGradientRadial(96, 96, 0.3f + (i * 0.05f), Tone(i), new Color(255, 246, 240, 255));
            host.Textures.Add($"Bench/Picture{i}", image);
            Raylib.UnloadImage(image);
        }

        var root = Screen();
        var native = host.Window.Native;
        Report(native ? "drawn straight into the window" : "through the canvas texture (window not 1280x720)", Measure(host, root, frames, native));
        // Without a native window the first run already went through the canvas, so a second would
        // repeat it.
        if (native)
        {
            Report("through the canvas texture, as in a window of another size", Measure(host, root, frames, false));
        }

        // These switches are not set back, so a run added after this point would be measured with
        // them off too.
        host.Renderer.Draw.Immediate = true;
        host.Renderer.Text.Bake = false;
        Report("letter by letter in tree order (no grouping, no baked lines)", Measure(host, root, frames, native));
        host.Dispose();
        return GameLaunch.Exit.Ok;
    }

    private static (double[] Frames, double[] Drawing) Measure(DesktopHost host, Element root, int frames, bool direct)
    {
        var times = new double[frames];
        var drawing = new double[frames];
        var clock = new Stopwatch();
        // The 30 frames with negative f are drawn but not recorded, which keeps first-use costs
        // out of the figures; scene time runs from -0.5 s and reaches 0 at the first recorded
        // frame.
        for (var f = -30; f < frames; f++)
        {
            clock.Restart();
            var drawn = 0.0;
            var time = f / 60.0;
            host.Renderer.Text.BakePending();
            if (direct)
            {
                host.Window.DrawDirect(clear =>
                {
                    clear();
                    host.Renderer.Render(root, time);
                    host.Renderer.Draw.DrawAll();
                    // Read inside the callback, so what DrawDirect does after it counts only
                    // towards the frame time.
                    drawn = clock.Elapsed.TotalMilliseconds;
                });
            }
            else
            {
                host.Window.DrawCanvas(clear =>
                {
                    clear();
                    host.Renderer.Render(root, time);
                    host.Renderer.Draw.DrawAll();
                });
                // Read after DrawCanvas returns but before Present, so presenting counts only
                // towards the frame time.
                drawn = clock.Elapsed.TotalMilliseconds;
                host.Window.Present();
            }

            if (f >= 0)
            {
                times[f] = clock.Elapsed.TotalMilliseconds;
                drawing[f] = drawn;
            }
        }

        return (times, drawing);
    }

    /// <summary>The median and the 99th percentile of frame times.</summary>
    public static (double P50, double P99) Percentiles(double[] times)
    {
        var sorted = times.Order().ToArray();
        var n = sorted.Length;
        // Needs at least one time. With 600 times the indexes are 300 and 594; an even count takes
        // the upper of the two middle values, not their average.
        return (sorted[n / 2], sorted[Math.Min(n - 1, (int)(n * 0.99))]);
    }

    private static void Report(string how, (double[] Frames, double[] Drawing) run)
    {
        var (p50, p99) = Percentiles(run.Frames);
        var n = run.Frames.Length;
        // The drawing median comes from its own sorted array, so it need not belong to the median
        // frame.
        Console.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"bench-render, {Columns * Rows} pictures + {Columns * Rows} labels at 1280x720, {how}: p50 {p50:0.00} ms, p99 {p99:0.00} ms over {n} frames (issuing the draws {Percentiles(run.Drawing).P50:0.00} ms of the median)"));
    }

    private static Color Tone(int i) => i switch
    {
        0 => new Color(247, 198, 207, 255),
        1 => new Color(191, 121, 111, 255),
        2 => new Color(217, 204, 242, 255),
        3 => new Color(191, 232, 214, 255),
        4 => new Color(191, 217, 242, 255),
        5 => new Color(255, 227, 163, 255),
        6 => new Color(180, 180, 180, 255),
        _ => new Color(74, 59, 63, 255),
    };

    private static Element Screen()
    {
        var root = new Element("bench") { Width = 1280, Height = 720, Fill = Palette.Cream };
        const float cellW = 1280f / Columns;
        const float cellH = 720f / Rows;
        string[] words = ["옷장", "리본", "골드", "코디", "대결", "런웨이", "소라", "브랜드"];
        for (var r = 0; r < Rows; r++)
        {
            for (var c = 0; c < Columns; c++)
            {
                // Cells are numbered row by row: row 1, column 3 gives n = 23, picture 7 and the
                // eighth word, with the picture at x 194 and its label from x 218, 38 wide. The
                // number makes every label's text different.
                var n = (r * Columns) + c;
                root.Add(new UiImage($"picture{n}", $"Bench/Picture{n % Pictures}")
                {
                    X = (c * cellW) + 2, Y = (r * cellH) + 2, Width = 24, Height = 24,
                });
                root.Add(new Label($"label{n}", $"{words[n % words.Length]} {n}")
                {
                    X = (c * cellW) + 26, Y = r * cellH, Width = cellW - 26, Height = cellH,
                    FontSize = 16, Wrap = false, Color = Palette.Ink,
                });
            }
        }

        return root;
    }
}
