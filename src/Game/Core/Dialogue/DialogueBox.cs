using RunwayDays.Game.Core.Ui;
using RunwayDays.Platform.Screens;
using RunwayDays.Platform.Ui;

namespace RunwayDays.Game.Core.Dialogue;

/// <summary>What a dialogue screen takes of the box and where its pieces stand.</summary>
public sealed record DialogueBoxOptions
{
    /// <summary>The operation of the advance button: the screen's own controller publishes it and calls <see cref="DialoguePlayer.Next"/>.</summary>
    public string AdvanceOperation { get; init; } = "ScriptData";

    /// <summary>"bg": the backgrounds by `bgNum`, full screen, behind everything of the box.</summary>
    public bool Backgrounds { get; init; } = true;

    /// <summary>"characterFace": the portraits by cast number, centre-left.</summary>
    public bool Portraits { get; init; } = true;

    public float PortraitX { get; init; } = 150;

    public float PortraitY { get; init; } = 40;

    /// <summary>"imageNameTag" with "textNameTag" on the box's top-left edge.</summary>
    public bool NameTag { get; init; } = true;

    /// <summary>The history panel, the auto-advance toggle and the skip hint.</summary>
    public bool Comforts { get; init; } = true;
}

/// <summary>
/// The dialogue box of every dialogue screen (the intro, story scenes, story battles' talk, the closing
/// scene): background full screen, portrait centre-left, the text box across the bottom third with the
/// name tag on its top-left edge, a tap anywhere (or Space, Enter) to read on, and the reading comforts.
/// <c>DialogueBox.Build(screen)</c> adds the pieces to the root and places the <see cref="DialoguePlayer"/>;
/// what the screen adds afterwards stands above the box.
/// </summary>
public sealed class DialogueBox
{
    public const float BoxX = 56;
    public const float BoxY = 488;
    public const float BoxWidth = 1168;
    public const float BoxHeight = 208;

    private readonly Element root;

    private DialogueBox(Element root, Element? backgrounds, Element? portraits, Element script, Element? history)
    {
        this.root = root;
        Backgrounds = backgrounds;
        Portraits = portraits;
        Script = script;
        History = history;
    }

    /// <summary>"bg", or null when the screen draws its own backdrop.</summary>
    public Element? Backgrounds { get; }

    /// <summary>"characterFace", or null.</summary>
    public Element? Portraits { get; }

    /// <summary>"uiScript": the text box, the advance button and the comforts' buttons.</summary>
    public Element Script { get; }

    /// <summary>"uiHistory", or null without the comforts.</summary>
    public Element? History { get; }

    public static DialogueBox Build(ScreenBuilder screen, DialogueBoxOptions? options = null)
    {
        var o = options ?? new DialogueBoxOptions();
        var root = screen.Root;
        var backgrounds = o.Backgrounds ? root.Add(UiKit.Group("bg")) : null;
        var portraits = o.Portraits ? root.Add(UiKit.Group("characterFace", o.PortraitX, o.PortraitY, 480, 640)) : null;
        var script = root.Add(ScriptBox(o));
        var history = o.Comforts ? root.Add(HistoryPanel()) : null;
        screen.Controller<DialoguePlayer>();
        return new DialogueBox(root, backgrounds, portraits, script, history);
    }

    /// <summary>Brings the text box (and the history panel) back above what the screen added after the box: figures that stand in the scene.</summary>
    public void BringToFront()
    {
        root.MoveToFront(Script);
        if (History is not null)
        {
            root.MoveToFront(History);
        }
    }

    private static Element ScriptBox(DialogueBoxOptions o)
    {
        var group = UiKit.Group("uiScript");
        var box = new Image("imageScript", "Skin/TextBox") { Slice = 32, AnimateAppear = true }.At(BoxX, BoxY, BoxWidth, BoxHeight);
        if (o.NameTag)
        {
            var tag = new Image("imageNameTag", "Skin/NameTag") { Slice = 32 }.At(40, -34, 230, 64);
            tag.Add(UiKit.Text("textNameTag", "", 0, 0, 230, 64, UiKit.TextSize.Body, TextAlign.Center, Palette.Ink, bold: true));
            box.Add(tag);
        }

        box.Add(UiKit.Text("textScript", "", 56, 46, 1000, 120, UiKit.TextSize.Body, TextAlign.Left, Palette.Ink)
            .With(l => l.CenterVertically = false));
        if (o.Comforts)
        {
            box.Add(UiKit.Text("textSkipHint", "", 420, 166, 640, 30, UiKit.TextSize.Small, TextAlign.Right, Palette.Grey.Darker(0.25f)));
        }

        group.Add(box);

        // A tap anywhere reads on; the small arrow carries Enter, the whole layer Space.
        var advance = new Button("btnScriptControl", o.AdvanceOperation) { Style = ButtonStyle.Plain, Hotkey = "Space", BlocksTouches = true }
            .At(0, 0, UiKit.CanvasWidth, UiKit.CanvasHeight);
        advance.Add(UiKit.Button("btnScriptNext", "▼", BoxX + BoxWidth - 80, BoxY + BoxHeight - 68, 56, 48, o.AdvanceOperation, size: UiKit.TextSize.Label)
            .AsDefault());
        group.Add(advance);

        if (o.Comforts)
        {
            // Two small pills on the box's top-right edge, level with the name tag.
            var tools = group.Add(UiKit.Group("uiDialogueTools", BoxX + BoxWidth - 40 - 236, BoxY - 26, 236, 48));
            tools.Add(UiKit.Button("btnHistory", "기록", 0, 0, 112, 48, "ShowHistory", ButtonStyle.Secondary, UiKit.TextSize.Label));
            tools.Add(UiKit.Button("btnAuto", "자동", 124, 0, 112, 48, "ToggleAuto", ButtonStyle.Secondary, UiKit.TextSize.Label));
        }

        return group;
    }

    private static Element HistoryPanel()
    {
        const float w = 960, h = 620;
        var (veil, card) = UiKit.Modal("uiHistory", "uiHistoryCard", w, h);
        card.Add(UiKit.Text("textHistoryTitle", "지난 대사", 40, 20, w - 240, 52, UiKit.TextSize.Heading, TextAlign.Left, Palette.Rose, bold: true));
        card.Add(UiKit.Button("btnCloseHistory", "닫기", w - 40 - 140, 22, 140, 52, "CloseHistory", ButtonStyle.Primary, UiKit.TextSize.Label).AsCancel());
        var grid = new ScrollGrid("gridHistory")
        {
            CellWidth = w - 80 - 24,
            CellHeight = 104,
            Gap = 10,
            Columns = 1,
        }.At(40, 88, w - 80, h - 88 - 28);
        card.Add(grid);
        card.Add(UiKit.Text("textHistoryEmpty", "아직 읽은 대사가 없어요.", 40, 260, w - 80, 60, UiKit.TextSize.Body, TextAlign.Center, Palette.Grey.Darker(0.25f)));
        return veil;
    }
}
