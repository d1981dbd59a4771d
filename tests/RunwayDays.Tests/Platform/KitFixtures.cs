using RunwayDays.Platform.Screens;
using RunwayDays.Platform.Timing;
using RunwayDays.Platform.Ui;

namespace RunwayDays.Tests.Platform;

/// <summary>A controller with every binding form and every kind of state field the driver reads.</summary>
internal sealed class Kit : Controller
{
    [Family("desk", digits: 2)]
    public Button[] desks = null!;

    [Family]
    public List<Element> orderFloor = null!;

    [ChildrenOf("uiList")]
    public IReadOnlyList<Button> cells = null!;

    public Image[] stars = null!;

    public int count = 3;
    public float ratio = 0.5f;
    public string note = "첫 줄\n둘째 줄";
    public bool open = true;
    public Ease ease = Ease.OutBack;
    public List<int> numbers = [4, 5];

    public sealed class HandOver
    {
        public int level = 7;
    }

    public int Doubled => count * 2;

    /// <summary>Per-category state kept in a table, published under one name per category.</summary>
    private readonly int[] worn = [3, 5];

    protected override void PublishFields(FieldTable fields)
    {
        foreach (var (category, i) in new[] { ("hair", 0), ("top", 1) })
        {
            fields.Add(category + "Num", () => worn[i]);
            fields.Add(category + "List", () => i == 0 ? orderFloor : desks);
        }
    }

    [Op]
    public void Tick() => count++;

    public TimedSequence Start(IEnumerator<Wait> steps) => Run(steps);

    public TimedSequence Start(Wait wait) => Run(wait);

    public static EngineFixtures.Simple Layout(Action<ScreenBuilder>? extra = null) => new("Main", s =>
    {
        for (var n = 1; n <= 4; n++)
        {
            s.Root.Add(new Button($"desk{n:00}") { X = 100 * n, Y = 10, Width = 80, Height = 40 });
        }

        for (var n = 1; n <= 6; n++)
        {
            s.Root.Add(new Element($"orderFloor{n}"));
        }

        var list = s.Root.Add(new Element("uiList"));
        list.Add(new Label("textHeading"));
        list.Add(new Button("cellA"));
        list.Add(new Button("cellB"));
        s.Root.Add(new Image("stars[0]"));
        s.Root.Add(new Image("stars[1]"));
        s.Root.Add(new Button("btnTick", "Tick") { X = 10, Y = 300, Width = 100, Height = 60 });
        s.Controller<Kit>();
        extra?.Invoke(s);
    });
}

/// <summary>A family that must be complete and a group that must be there.</summary>
internal sealed class StrictKit : Controller
{
    [Family("slot", digits: 2, count: 3)]
    public Image[] slots = null!;

    [ChildrenOf("uiRow")]
    public Image[] row = null!;
}

/// <summary>A family taken for as long as it goes.</summary>
internal sealed class OpenKit : Controller
{
    [Family("desk", digits: 2)]
    public Element[] desks = null!;
}

/// <summary>One class for a family of panels; the numbered subclasses are placed by type from a table.</summary>
internal abstract class BrandPanel : Controller
{
    public int picks;

    [Op]
    public void Pick() => picks++;
}

internal sealed class Brand01 : BrandPanel;

internal sealed class Brand02 : BrandPanel;

internal sealed class Brand03 : BrandPanel;
