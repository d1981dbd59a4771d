/*
 * Measures a switch between two identical screens, "A" and "B", in a headless app. Setup registers
 * both and starts on "A"; each invocation then switches to the one that is not active, so a load
 * never targets the screen already shown.
 */
using System.Globalization;
using BenchmarkDotNet.Attributes;
using RunwayDays.Platform.Resources;
using RunwayDays.Platform.Screens;
using RunwayDays.Platform.Ui;

namespace RunwayDays.Bench.Core;

/// <summary>Loading a 1,000-element screen headless: layout, binding, operations and both creation steps.</summary>
[MemoryDiagnoser]
public class ScreenLoadBenchmark
{
    private GameApp app = null!;

    [GlobalSetup]
    public void Setup()
    {
        var catalog = new ScreenCatalog();
        catalog.Register(new ThousandScreen("A"));
        catalog.Register(new ThousandScreen("B"));
        app = new GameApp(GameServices.Headless(tables: new MemoryTextResources()), catalog);
        app.Start("A");
    }

    [Benchmark]
    public int LoadThousandElementScreen()
    {
        app.Navigator.SwitchTo(app.Active!.Name == "A" ? "B" : "A");
        app.EndOfFrame();
        // Counts only the root's direct children, the 100 groups; returning it gives
        // BenchmarkDotNet a result to consume.
        return app.Active!.Root.Children.Count;
    }

    private sealed class ThousandScreen(string name) : ScreenDefinition
    {
        public override string Name => name;

        public override void Build(ScreenBuilder screen)
        {
            // Each group holds three images, three labels and three buttons, so 100 × (1 + 9)
            // makes 1,000 elements. Names such as "image0" repeat from group to group.
            for (var g = 0; g < 100; g++)
            {
                var group = screen.Root.Add(new Element("group" + g.ToString(CultureInfo.InvariantCulture)) { Width = 120, Height = 60 });
                for (var i = 0; i < 3; i++)
                {
                    group.Add(new Image("image" + i.ToString(CultureInfo.InvariantCulture), "UI_Dress/Top01"));
                    group.Add(new Label("text" + i.ToString(CultureInfo.InvariantCulture), "라벨"));
                    group.Add(new Button("btn" + i.ToString(CultureInfo.InvariantCulture), "Tap"));
                }
            }

            screen.Controller<Tapper>();
        }
    }

    private sealed class Tapper : Controller
    {
        /// <summary>
        /// Shared by the screen's 300 buttons, which are all given the name "Tap".
        /// </summary>
        public int taps;

        [Op]
        public void Tap() => taps++;
    }
}
