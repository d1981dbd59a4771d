/*
 * Tests the dialogue player on a tiny screen of its own, apart from the story screens. Probe puts
 * a short script into the tables and opens the screen; ProbeManager then sets the read check and
 * the end hook, starts the passage and shows its first line. The tests press keys, tap buttons and
 * let time pass, then compare the text, faces and backgrounds on screen. Timing matters
 * throughout: after each line the advance button stays away for a short pause, so a press needs a
 * wait of about 0.55 s before it.
 */
using RunwayDays.Game.Core.Dialogue;
using RunwayDays.Game.Core.Ui;
using RunwayDays.Platform.Resources;
using RunwayDays.Platform.Screens;
using RunwayDays.Platform.Ui;
using RunwayDays.Tests.Harness;

namespace RunwayDays.Tests.Story.Dialogue;

/// <summary>A dialogue screen as small as one can be: the box, and a controller that plays a five-line passage.</summary>
public sealed class DialogueProbeScreen : ScreenDefinition
{
    public const string ScreenName = "DialogueProbe";

    public override string Name => ScreenName;

    public override void Build(ScreenBuilder screen)
    {
        DialogueBox.Build(screen);
        // The button starts hidden, so seeing it later proves that the end hook ran.
        screen.Root.Add(UiKit.Button("btnAfter", "다음으로", 540, 300, 200, 64, "After").Hidden());
        screen.Controller<ProbeManager>();
    }
}

/// <summary>Plays "ProbeScript" from line 11; lines below `saveProbeReadUpTo` count as read before.</summary>
public sealed class ProbeManager : DialogueController
{
    private Button btnAfter = null!;

    /// <summary>
    /// Counts how often the passage ended, so a test can tell one ending from a repeated one.
    /// </summary>
    public int Endings { get; private set; }

    protected override void SetUp()
    {
        base.SetUp();
        var readUpTo = Save.GetInt("saveProbeReadUpTo");
        Dialogue.IsRead = id => id < readUpTo;
        // The read check and this hook are in place before the first line is played, so no line
        // can pass without them.
        Dialogue.PassageEnded += _ =>
        {
            Endings++;
            btnAfter.Show();
        };
        Dialogue.Play("ProbeScript", 11);
        ScriptData();
    }

    [Op]
    public void ScriptData() => Dialogue.Next();

    [Op]
    public void After() => btnAfter.Hide();
}

public class DialoguePlayerTests
{
    private const string Script =
        "id,characterNum,bgNum,order,script,nameTag\n" +
        "11,1,2,next,첫 줄이에요.,소라\n" +
        "12,3,2,next,둘째 줄이에요.,하늘\n" +
        "13,0,3,next,none,none\n" +
        "14,0,3,next,넷째 줄은 해설이에요.,none\n" +
        "15,1,3,end,마지막 줄이에요.,소라\n" +
        "16,1,3,next,다음 장면의 줄이에요.,소라\n";

    private static GameHarness Probe(int readUpTo = 0)
    {
        // The probe script is laid over the real content, so everything else still loads as usual.
        var tables = new MemoryTextResources(new FileTextResources(ContentLocator.FindRoot())).Set("ProbeScript", Script);
        var h = GameHarness.Start(tables: tables, save: new Dictionary<string, int> { ["saveProbeReadUpTo"] = readUpTo }, extraScreens: new DialogueProbeScreen());
        h.Ok("goto " + DialogueProbeScreen.ScreenName);
        return h;
    }

    /// <summary>
    /// Throws on an answer other than true or false, so a mistyped path cannot pass as "not
    /// visible".
    /// </summary>
    private static bool Visible(GameHarness h, string path) => h.Do("visible " + path) switch
    {
        "true" => true,
        "false" => false,
        var other => throw new InvalidOperationException($"visible {path} answered '{other}'"),
    };

    /// <summary>Keys pressed while the advance button is away (or covered): no button takes them.</summary>
    private static void PressAway(GameHarness h, params string[] keys)
    {
        foreach (var key in keys)
        {
            Assert.StartsWith("error: no visible, uncovered button", h.Do("key " + key), StringComparison.Ordinal);
        }
    }

    private static ProbeManager Manager(GameHarness h) => h.App.Active!.ControllersOf<ProbeManager>().Single();

    [Fact]
    public void ReadsOneLinePerPressWithFacesTagsAndBackgroundsAndFastPressesSkipNothing()
    {
        using var h = Probe();
        Assert.Equal("첫 줄이에요.", h.Text("ProbeManager.textScript"));
        Assert.Equal("소라", h.Text("ProbeManager.textNameTag"));
        Assert.True(Visible(h, "ProbeManager.characterFace/face01"));
        Assert.True(Visible(h, "ProbeManager.bg/bg02"));

        // Pressed again and again inside the pause: the advance button is away, nothing moves on.
        Assert.False(Visible(h, "ProbeManager.btnScriptControl"));
        PressAway(h, "Space", "Enter");
        // The presses fall at 0, 0.2 and 0.4 s, all inside the pause. At 0.55 s the button is
        // back, and none of the early presses was kept for later.
        h.Ok("wait 0.2");
        PressAway(h, "Space");
        h.Ok("wait 0.2");
        PressAway(h, "Enter");
        Assert.Equal("첫 줄이에요.", h.Text("ProbeManager.textScript"));
        h.Ok("wait 0.15");
        Assert.True(Visible(h, "ProbeManager.btnScriptControl"));

        h.Ok("key Enter");
        Assert.Equal("둘째 줄이에요.", h.Text("ProbeManager.textScript"));
        Assert.False(Visible(h, "ProbeManager.characterFace/face01"));
        Assert.True(Visible(h, "ProbeManager.characterFace/face03"));

        // A silent line: no text box, the veil over its own background.
        h.Ok("wait 0.55", "tap btnScriptControl");
        Assert.False(Visible(h, "ProbeManager.imageScript"));
        Assert.True(Visible(h, "ProbeManager.bg/bg03"));
        Assert.True(Visible(h, "ProbeManager.bg/bg00"));
        Assert.False(Visible(h, "ProbeManager.characterFace/face03"));

        // Narration: the box is back, without a name tag and without the veil.
        h.Ok("wait 0.55", "key Space");
        Assert.True(Visible(h, "ProbeManager.imageScript"));
        Assert.False(Visible(h, "ProbeManager.imageNameTag"));
        Assert.False(Visible(h, "ProbeManager.bg/bg00"));

        // The last line: the hook runs once, the advance button stays away.
        h.Ok("wait 0.55", "key Space");
        Assert.Equal("마지막 줄이에요.", h.Text("ProbeManager.textScript"));
        Assert.Equal(1, Manager(h).Endings);
        Assert.True(Visible(h, "btnAfter"));
        // Two seconds are well past the usual pause, so the button is gone for good here and not
        // just waiting.
        h.Ok("wait 2");
        PressAway(h, "Space", "Enter");
        Assert.False(Visible(h, "ProbeManager.btnScriptControl"));
        Assert.Equal("마지막 줄이에요.", h.Text("ProbeManager.textScript"));
        Assert.Equal(1, Manager(h).Endings);
    }

    [Fact]
    public void HistoryListsTheLinesReadSoFarAndHoldsTheAdvanceWhileOpen()
    {
        using var h = Probe();
        h.Ok("wait 0.55", "key Space", "wait 0.55", "key Space", "wait 0.55", "key Space");
        h.Ok("tap btnHistory");
        Assert.True(Visible(h, "uiHistory"));

        // Three lines were read; the silent one is not a line to list.
        Assert.Equal("첫 줄이에요.", h.Text("textHistoryLine0"));
        Assert.Equal("하늘", h.Text("textHistoryName1"));
        Assert.Equal("넷째 줄은 해설이에요.", h.Text("textHistoryLine2"));
        Assert.Equal("", h.Text("textHistoryName2"));
        // Only the rows 0 to 2 exist, so asking for a fourth gives an error and not "false".
        Assert.StartsWith("error", h.Do("visible textHistoryLine3"), StringComparison.Ordinal);

        // The pause is over after this second, so it is the open panel that stops the keys.
        h.Ok("wait 1");
        PressAway(h, "Space", "Enter");
        Assert.Equal("넷째 줄은 해설이에요.", h.Text("ProbeManager.textScript"));
        h.Ok("key Escape");
        Assert.False(Visible(h, "uiHistory"));
        // No new wait is needed after closing, and one press moves on by exactly one line.
        h.Ok("key Space");
        Assert.Equal("마지막 줄이에요.", h.Text("ProbeManager.textScript"));
    }

    [Theory]
    [InlineData(16, "마지막 줄이에요.")]   // the whole passage read before: straight to its last line
    [InlineData(13, "둘째 줄이에요.")]     // read up to line 12: skipping stops before the first unread line
    [InlineData(0, "첫 줄이에요.")]        // nothing read: holding Ctrl moves nothing
    public void HoldingCtrlSkipsOnlyLinesReadBefore(int readUpTo, string stopsAt)
    {
        using var h = Probe(readUpTo);
        h.Ok("hold Ctrl", "wait 1.5");
        Assert.Equal(stopsAt, h.Text("ProbeManager.textScript"));
        h.Ok("release Ctrl");
        // Ctrl is still held when the last line is reached in the first case, and the end must not
        // run again and again.
        Assert.False(Manager(h).Endings > 1);
    }

    [Fact]
    public void AutoAdvanceReadsOnByItselfUntilTheEndAndStopsWhenTurnedOff()
    {
        using var h = Probe();
        h.Ok("tap btnAuto", "wait 0.3");
        Assert.Equal("첫 줄이에요.", h.Text("ProbeManager.textScript"));
        // By 2.8 s in all, the second line has come up by itself and the third has not.
        h.Ok("wait 2.5");
        Assert.Equal("둘째 줄이에요.", h.Text("ProbeManager.textScript"));
        // Eight seconds would be enough for more lines if turning it off had not worked.
        h.Ok("tap btnAuto", "wait 8");
        Assert.Equal("둘째 줄이에요.", h.Text("ProbeManager.textScript"));
        h.Ok("tap btnAuto", "wait 20");
        Assert.Equal("마지막 줄이에요.", h.Text("ProbeManager.textScript"));
        Assert.Equal(1, Manager(h).Endings);
    }
}
