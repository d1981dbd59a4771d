using System.Globalization;
using RunwayDays.Game.Core.Ui;
using RunwayDays.Platform.Screens;
using RunwayDays.Platform.Tables;
using RunwayDays.Platform.Timing;
using RunwayDays.Platform.Ui;

namespace RunwayDays.Game.Core.Dialogue;

/// <summary>
/// Plays a passage of a script table line by line in a dialogue box (<see cref="DialogueBox.Build"/>):
/// the text, the speaker's name tag, portrait and background, one line per press of the advance button,
/// which stays away for <see cref="ButtonPauseSeconds"/> after each line and for good after the last.
/// The screen's controller starts a passage with <see cref="Play"/>, calls <see cref="Next"/> from its own
/// advance operation and hangs what the passage leads to on <see cref="PassageEnded"/>.
/// <para>
/// Reading comforts, none of which changes what the advance button does: the history panel lists the
/// lines shown so far on this screen; while Ctrl is held, lines the screen counts as read before
/// (<see cref="IsRead"/>) go by quickly, and skipping stops at the first unread one; auto-advance reads
/// on by itself after a reading time that grows with the line.
/// </para>
/// </summary>
public sealed class DialoguePlayer : GameController
{
    public const float ButtonPauseSeconds = 0.5f;

    /// <summary>How long a read line stays while Ctrl is held.</summary>
    public const float SkipSeconds = 0.08f;

    /// <summary>The key that skips read lines while held.</summary>
    public const string SkipKey = "Ctrl";

    public const string FacePicturePrefix = "Portrait/Char";
    public const string BackgroundPicturePrefix = "Bg/Story";

    // The reading comforts; the box's own elements are the screen controller's (DialogueController), found by name.
    [Optional] private Element? uiHistory = null;
    [Optional] private ScrollGrid? gridHistory = null;
    [Optional] private Label? textHistoryEmpty = null;
    [Optional] private Button? btnAuto = null;
    [Optional] private Label? textSkipHint = null;

    private Parts box = null!;

    private DataTable? table;
    private string scriptTable = "";
    private int scriptId;
    private string scriptOrder = "";
    private bool scriptEnded;
    private bool autoAdvance;
    private bool skipping;
    private int historyCount;

    private float lineClock;
    private float skipClock;
    private DialogueLine? current;
    private TimedSequence? buttonControl;
    private readonly Dictionary<int, Element> faces = [];
    private readonly Dictionary<int, Element> backgrounds = [];
    private readonly List<DialogueLine> history = [];

    /// <summary>Raised after every line the player shows, the passage's last one included.</summary>
    public event Action<DialogueLine>? LineShown;

    /// <summary>Raised once the "end" line is shown: what follows is the screen's.</summary>
    public event Action<DialogueLine>? PassageEnded;

    /// <summary>Whether the line of an id was read before (Ctrl skips only those). Nothing counts as read unless the screen says so.</summary>
    public Func<int, bool> IsRead { get; set; } = _ => false;

    /// <summary>Shorthand for a passage read before as a whole, or not at all.</summary>
    public bool PassageReadBefore
    {
        set => IsRead = _ => value;
    }

    /// <summary>The id of the next line to show.</summary>
    public int ScriptId
    {
        get => scriptId;
        set => scriptId = value;
    }

    /// <summary>The `order` cell of the line shown last.</summary>
    public string ScriptOrder => scriptOrder;

    /// <summary>The last line shown, or null before the first.</summary>
    public DialogueLine? Current => current;

    /// <summary>The passage's last line has been shown: the advance button stays away.</summary>
    public bool Ended => scriptEnded;

    public bool AutoAdvance => autoAdvance;

    /// <summary>Read lines are going by because Ctrl is held.</summary>
    public bool Skipping => skipping;

    public IReadOnlyList<DialogueLine> History => history;

    public bool HistoryOpen => uiHistory?.Visible == true;

    /// <summary>The element of a cast number's portrait: "face03".</summary>
    public static string FaceName(int characterNum) => "face" + Number(characterNum);

    public static string BackgroundName(int bgNum) => "bg" + Number(bgNum);

    protected override void Create()
    {
        RegisterInstance();
        box = new Parts(
            Part<Element>("uiScript")!,
            Part<Image>("imageScript")!,
            Part<Label>("textScript")!,
            Part<Button>("btnScriptControl")!,
            Part<Image>("imageNameTag", optional: true),
            Part<Label>("textNameTag", optional: true),
            Part<Element>("characterFace", optional: true),
            Part<Element>("bg", optional: true));
        autoAdvance = Statics.Get<Preferences>().autoAdvance;
        PaintAuto();
        if (uiHistory is not null)
        {
            // Above whatever the screen adds after the box, so the open panel takes every touch.
            uiHistory.Parent?.MoveToFront(uiHistory);
            uiHistory.Hide();
        }

        textSkipHint?.Hide();
        HideFaces();
        box.Backgrounds?.Hide();
    }

    protected override void Update(float dt)
    {
        lineClock += dt;
        var readable = CanReadOn();
        var readBefore = readable && IsRead(scriptId);
        skipping = readBefore && App.Input.IsHeld(SkipKey);
        if (textSkipHint is not null)
        {
            textSkipHint.SetShown(readBefore);
            textSkipHint.Text = skipping ? "▶▶ 읽은 대사를 넘기는 중" : "Ctrl을 누르고 있으면 읽은 대사를 넘겨요";
        }

        if (skipping)
        {
            skipClock += dt;
            if (skipClock + 1e-6f >= SkipSeconds)
            {
                Next();
            }

            return;
        }

        skipClock = 0;
        if (autoAdvance && readable && box.Advance.Visible && current is { } line && lineClock + 1e-6f >= ReadingSeconds(line))
        {
            Next();
        }
    }

    /// <summary>Starts a passage: the lines of a script table from a first id up to the row whose order is "end". Shows nothing yet.</summary>
    public void Play(string scriptTableName, int firstId)
    {
        scriptTable = scriptTableName;
        table = Tables.Read(scriptTableName);
        scriptId = firstId;
        scriptOrder = "";
        scriptEnded = false;
        current = null;
        for (var id = firstId; table.FindById(id) is { } row; id++)
        {
            var line = DialogueLine.From(row);
            FaceFor(line.CharacterNum);
            BackgroundFor(line.BgNum);
            if (line.IsEnd)
            {
                break;
            }
        }
    }

    /// <summary>
    /// The advance: replays the text box's appearing, sends the advance button away for the pause, shows
    /// the line of <see cref="ScriptId"/> if there is one and moves on to the next id whether or not there was.
    /// </summary>
    public void Next()
    {
        box.Box.Hide();
        box.Box.Show();
        buttonControl?.Cancel();
        buttonControl = Run(ButtonControl());
        if (table?.FindById(scriptId) is { } row)
        {
            Show(DialogueLine.From(row));
        }

        scriptId++;
        lineClock = 0;
        skipClock = 0;
    }

    /// <summary>Ends the passage where it is: the advance button goes and stays away.</summary>
    public void Stop()
    {
        scriptEnded = true;
        box.Advance.Hide();
    }

    /// <summary>Hides every portrait (face 0 is nobody on screen).</summary>
    public void HideFaces()
    {
        if (box.Faces is null)
        {
            return;
        }

        foreach (var face in box.Faces.Children)
        {
            face.Hide();
        }
    }

    [Op]
    public void ShowHistory()
    {
        if (uiHistory is null || gridHistory is null)
        {
            return;
        }

        ClickSound();
        gridHistory.Relayout();
        gridHistory.ScrollY = gridHistory.MaxScroll;
        textHistoryEmpty?.SetShown(history.Count == 0);
        uiHistory.Show();
    }

    [Op]
    public void CloseHistory()
    {
        ClickSound();
        uiHistory?.Hide();
        lineClock = 0;
    }

    [Op]
    public void ToggleAuto()
    {
        ClickSound();
        autoAdvance = !autoAdvance;
        Statics.Get<Preferences>().autoAdvance = autoAdvance;
        lineClock = 0;
        PaintAuto();
    }

    /// <summary>How long auto-advance leaves a line up: a moment, and a little more for every letter.</summary>
    public static float ReadingSeconds(DialogueLine line) =>
        line.IsSilent ? 1.5f : Math.Clamp(1.2f + (0.06f * line.Script.Length), 1.8f, 5f);

    private void Show(DialogueLine line)
    {
        current = line;
        scriptOrder = line.Order;
        box.Text.Text = line.Script;
        if (box.NameTagText is not null)
        {
            box.NameTagText.Text = line.HasNameTag ? line.NameTag : "";
        }

        box.NameTag?.SetShown(line.HasNameTag);
        HideFaces();
        FaceFor(line.CharacterNum)?.Show();
        ShowBackground(line);
        if (line.IsSilent)
        {
            box.Box.Hide();
        }
        else
        {
            AddToHistory(line);
        }

        if (line.IsEnd)
        {
            Stop();
        }

        LineShown?.Invoke(line);
        if (line.IsEnd)
        {
            PassageEnded?.Invoke(line);
        }
    }

    /// <summary>
    /// A line's own background replaces the one before (0 keeps it); a silent line lays background 0, a
    /// dim veil, over it as well.
    /// </summary>
    private void ShowBackground(DialogueLine line)
    {
        if (box.Backgrounds is null)
        {
            return;
        }

        if (line.BgNum > 0 && BackgroundFor(line.BgNum) is { } own)
        {
            foreach (var b in box.Backgrounds.Children)
            {
                b.Hide();
            }

            own.Show();
            box.Backgrounds.Show();
        }

        var veil = BackgroundFor(0);
        if (line.IsSilent && veil is not null)
        {
            box.Backgrounds.MoveToFront(veil);
            veil.Show();
            box.Backgrounds.Show();
        }
        else
        {
            veil?.Hide();
        }
    }

    /// <summary>A piece of the box by its element name, found once in the player's scope.</summary>
    private T? Part<T>(string name, bool optional = false)
        where T : Element
    {
        var found = Scope.FindAll(name).ToList();
        return found switch
        {
            [T one] => one,
            [] when optional => null,
            _ => throw new InvalidOperationException($"the dialogue box under '{Scope.Name}' needs one {typeof(T).Name} named '{name}', found {found.Count}"),
        };
    }

    private bool CanReadOn() =>
        table is not null && !scriptEnded && box.Script.Visible && !HistoryOpen && table.FindById(scriptId) is not null;

    private IEnumerator<Wait> ButtonControl()
    {
        box.Advance.Hide();
        yield return Seconds(ButtonPauseSeconds);
        if (!scriptEnded)
        {
            box.Advance.Show();
        }
    }

    private Element? FaceFor(int characterNum)
    {
        if (box.Faces is null || characterNum <= 0)
        {
            return null;
        }

        if (!faces.TryGetValue(characterNum, out var face))
        {
            face = new Image(FaceName(characterNum), FacePicturePrefix + Number(characterNum)) { KeepAspect = true }
                .At(0, 0, box.Faces.Width, box.Faces.Height)
                .Hidden();
            box.Faces.Add(face);
            faces[characterNum] = face;
        }

        return face;
    }

    private Element? BackgroundFor(int bgNum)
    {
        if (box.Backgrounds is null || bgNum < 0)
        {
            return null;
        }

        if (!backgrounds.TryGetValue(bgNum, out var picture))
        {
            picture = bgNum == 0
                ? new Element(BackgroundName(0)) { Fill = Palette.Ink.WithAlpha(150) }
                : new Image(BackgroundName(bgNum), BackgroundPicturePrefix + Number(bgNum)) { AnimateAppear = true };
            picture.At(0, 0, box.Backgrounds.Width, box.Backgrounds.Height).Hidden();
            box.Backgrounds.Add(picture);
            backgrounds[bgNum] = picture;
        }

        return picture;
    }

    private void AddToHistory(DialogueLine line)
    {
        history.Add(line);
        if (gridHistory is null)
        {
            return;
        }

        var i = historyCount++;
        var index = i.ToString(CultureInfo.InvariantCulture);
        var w = gridHistory.CellWidth;
        var cell = new Element("historyLine" + index)
        {
            Fill = Rgba.White.WithAlpha(230),
            CornerRadius = 18,
            Outline = Palette.Blush,
        }.At(0, 0, w, gridHistory.CellHeight);
        cell.Add(UiKit.Text("textHistoryName" + index, line.HasNameTag ? line.NameTag : "", 20, 8, w - 40, 28, UiKit.TextSize.Label, TextAlign.Left, Palette.Rose, bold: true));
        // Narration has no name: its line sits in the middle of the cell.
        var top = line.HasNameTag ? 36f : 8f;
        cell.Add(UiKit.Text("textHistoryLine" + index, line.Script, 20, top, w - 40, gridHistory.CellHeight - top - 8, UiKit.TextSize.Label, TextAlign.Left, Palette.Ink)
            .With(l => l.CenterVertically = !line.HasNameTag));
        gridHistory.Add(cell);
    }

    private void PaintAuto()
    {
        if (btnAuto is null)
        {
            return;
        }

        btnAuto.Text = autoAdvance ? "자동 ▶" : "자동";
        btnAuto.Style = autoAdvance ? ButtonStyle.Primary : ButtonStyle.Secondary;
        btnAuto.TextColor = autoAdvance ? Palette.NearWhite : Palette.Rose;
    }

    private static string Number(int n) => n.ToString("00", CultureInfo.InvariantCulture);

    /// <summary>The box's elements: the text box group, the box, its text, the advance button, the name tag, the portraits and backgrounds.</summary>
    private sealed record Parts(Element Script, Image Box, Label Text, Button Advance, Image? NameTag, Label? NameTagText, Element? Faces, Element? Backgrounds);

    /// <summary>What the player chose for reading, kept for the run: auto-advance stays on from one scene to the next.</summary>
    public sealed class Preferences
    {
        public bool autoAdvance;
    }
}
