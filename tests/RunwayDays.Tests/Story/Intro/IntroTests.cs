/*
 * Steps through the Intro screen with timed waits and checks the wake-up opening, the prologue,
 * the two dressing exercises and the button that leaves the intro. Expected lines are read from
 * the game's own Chapter1 table by Prologue, so the tests follow changes to its text. The helpers
 * depend on order: NewGame opens the screen, ReadPrologue brings it to the last line, and
 * FinishExercise1 goes on from there to the second outfit. Shown and OwnFlag both go through Flag,
 * which turns the harness's text answers into booleans.
 */
using RunwayDays.Game.Core.Boot;
using RunwayDays.Platform.Tables;
using RunwayDays.Tests.Harness;

namespace RunwayDays.Tests.Story.Intro;

/// <summary>The intro played as a new player does: from the title's start button through both exercises.</summary>
public class IntroTests
{
    /// <summary>The prologue as the game reads it: ids 1, 2, … up to the row whose order is "end".</summary>
    private static List<DataRow> Prologue(GameHarness h)
    {
        var table = h.App.Tables.Read("Chapter1");
        var lines = new List<DataRow>();
        // A missing id ends the list as well, so a gap in the table's ids shortens the expected
        // prologue instead of throwing.
        for (var id = 1; table.FindById(id) is { } row; id++)
        {
            lines.Add(row);
            if (row.Str("order") == "end")
            {
                break;
            }
        }

        return lines;
    }

    /// <summary>
    /// The screen check makes a test fail here, and not at some later tap, if the start does not
    /// lead to the intro.
    /// </summary>
    private static GameHarness NewGame(Dictionary<string, int>? save = null)
    {
        var h = GameHarness.Start(save: save);
        h.Ok("op GotoHome");
        Assert.Equal("Intro", h.Screen);
        return h;
    }

    /// <summary>Plays the opening and reads the whole prologue with the advance button, as fast as it lets a player.</summary>
    private static void ReadPrologue(GameHarness h)
    {
        // The first line is up by 6.6 seconds, but its advance button is held back for about half
        // a second more; 7.1 lets that pause pass before the first tap.
        h.Ok("wait 7.1");
        // Starts at 1 because the first line appears without a tap: a prologue of five lines takes
        // four taps.
        for (var i = 1; i < Prologue(h).Count; i++)
        {
            // Waiting 0.55 seconds outlasts the pause in which the advance button is hidden; with
            // a shorter wait the next tap would find no button.
            h.Ok("tap btnScriptControl", "wait 0.55");
        }
    }

    /// <summary>
    /// Needs the prologue's last line on screen, where btnShowAvatar01 is offered. It confirms
    /// without trying anything on, then waits 2.1 seconds for the success effect to end and the
    /// second comment to bring up btnShowAvatar02.
    /// </summary>
    private static void FinishExercise1(GameHarness h) =>
        h.Ok("tap btnShowAvatar01", "tap btnConfirm01", "tap btnConfirm01Yes", "wait 2.1", "tap btnShowAvatar02");

    /// <summary>Whether the player sees the element (it and every parent shown).</summary>
    private static bool Shown(GameHarness h, string path) => Flag(h, "visible " + path);

    /// <summary>The element's own shown flag, whatever its parents do.</summary>
    private static bool OwnFlag(GameHarness h, string path) => Flag(h, "shown " + path);

    /// <summary>
    /// Throws on any answer but "true" or "false", so an error reply, for example to a mistyped
    /// path, cannot pass as "not shown".
    /// </summary>
    private static bool Flag(GameHarness h, string command) => h.Do(command) switch
    {
        "true" => true,
        "false" => false,
        var other => throw new InvalidOperationException($"{command} answered '{other}'"),
    };

    /// <summary>
    /// Each row starts its own game, so the seconds count from the intro's opening and do not add
    /// up: dark at 0.5, first call at 1.5, second at 2.5, eyes opening at 3.5 and 6.2, text box up
    /// at 6.8.
    /// </summary>
    [Theory]
    [InlineData(0.5, false, "", false, false)]
    [InlineData(1.5, true, "소라야.", false, false)]
    [InlineData(2.5, true, "김소라~", false, false)]
    [InlineData(3.5, false, "", true, false)]
    [InlineData(6.2, false, "", true, false)]
    [InlineData(6.8, false, "", true, true)]
    public void OpeningCallsHerTwiceThenOpensTheEyesThenTheTextBox(double seconds, bool call, string callText, bool eyes, bool textBox)
    {
        using var h = NewGame();
        // Invariant formatting keeps the decimal point whatever the machine's culture, so 1.5 is
        // sent as "wait 1.5" and not as "wait 1,5".
        h.Ok(FormattableString.Invariant($"wait {seconds}"));
        Assert.Equal(call, Shown(h, "introScript"));
        // The text is compared only while a call is on screen; the empty string in the other rows
        // is a filler and is not checked.
        if (call)
        {
            Assert.Equal(callText, h.Text("textIntroScript"));
        }

        // The dark background and the eyelids exclude each other: the background must go at the
        // moment the eyes start to open.
        Assert.Equal(!eyes, Shown(h, "introBg"));
        Assert.Equal(eyes, Shown(h, "introEyeTop"));
        Assert.Equal(eyes, Shown(h, "introEyeBottom"));
        Assert.Equal(textBox, Shown(h, "uiScript"));
        Assert.False(Shown(h, "character"));
    }

    [Theory]
    [InlineData(0.3)]   // the dark room
    [InlineData(4.5)]   // the eyes opening
    public void ATapDuringTheWakeUpGoesStraightToTheFirstLine(double seconds)
    {
        using var h = NewGame();
        h.Ok(FormattableString.Invariant($"wait {seconds}"), "tap btnSkipOpening");
        Assert.True(Shown(h, "uiScript"));
        Assert.False(Shown(h, "introBg"));
        Assert.False(Shown(h, "btnSkipOpening"));
        Assert.Equal(Prologue(h)[0].Str("script"), h.Text("textScript"));

        // The opening does not come back over the prologue.
        h.Ok("wait 7");
        Assert.True(Shown(h, "uiScript"));
        Assert.False(Shown(h, "introScript"));
    }

    /// <summary>After a restart the prologue was read before (the home hub has opened once): holding Ctrl runs through it.</summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void HoldingCtrlRunsThroughThePrologueOnlyWhenItWasReadBefore(int intro, bool skips)
    {
        using var h = GameHarness.Start(save: new Dictionary<string, int> { ["saveIntro"] = intro });
        h.Ok("goto Intro", "wait 7.1", "hold Ctrl", "wait 2", "release Ctrl");
        var lines = Prologue(h);
        // The harness reports a line break as a backslash followed by n, so the table's text is
        // converted the same way before comparing. At the tapping pace of half a second a line,
        // two seconds would reach the fifth line at most.
        Assert.Equal((skips ? lines[^1] : lines[0]).Str("script").Replace("\n", "\\n", StringComparison.Ordinal), h.Text("textScript"));
        Assert.Equal(skips, Shown(h, "imageComment01"));
    }

    /// <summary>Sora in the exercises is the avatar with nothing worn (her own face, hair and innerwear), and trying on writes nothing.</summary>
    [Fact]
    public void TheExercisesDressTheAvatarsOwnLookAndWriteNothing()
    {
        using var h = NewGame();
        ReadPrologue(h);
        h.Ok("tap btnShowAvatar01");
        Assert.Equal("Avatar/Face00", h.Do("picture avatar01Face"));
        Assert.Equal("Avatar/Hair00", h.Do("picture avatarHair"));
        Assert.Equal("Avatar/Top00", h.Do("picture avatarTop"));
        Assert.Equal("Avatar/Bottom00", h.Do("picture avatarBottom"));
        Assert.Equal("Avatar/HairBack00", h.Do("picture avatar01HairBack0"));

        // Counted only after the exercise has opened, so values saved on the way there are not
        // blamed on trying clothes on.
        var before = h.SaveBackend.LoadAll().Ints.Count;
        h.Ok("tap btnAvatar01Hair", "tap btnAvatar01Top", "tap btnAvatar01Bag", "tap btnConfirm01", "tap btnConfirm01Yes", "wait 2.1", "tap btnShowAvatar02");
        h.Ok("tap btnAvatar02Hat", "tap btnAvatar02Hair", "tap btnAvatar02Hair");
        // Two taps on Hair select option 2. The hair behind the head is a separate layer and must
        // follow: HairBack2 shown, HairBack0 gone.
        Assert.Equal("Avatar/Hair06", h.Do("picture IntroManager.avatar02Hair[2]"));
        Assert.True(Shown(h, "avatar02HairBack2"));
        Assert.False(Shown(h, "avatar02HairBack0"));
        Assert.Equal(before, h.SaveBackend.LoadAll().Ints.Count);
        // An equal count would miss one key added while another was removed, so the keys for the
        // tried parts are also ruled out by name.
        Assert.DoesNotContain(h.SaveBackend.LoadAll().Ints.Keys, k => k is "saveHair" or "saveTop" or "saveBag" or "saveHat");
    }

    [Fact]
    public void PrologueReadsFromLineOneToItsEndOneLinePerHalfSecond()
    {
        using var h = NewGame();
        var lines = Prologue(h);
        Assert.True(lines.Count >= 2);
        // Stops just after the first line appears, while its advance button is still held back;
        // the loop's first pass expects exactly that state.
        h.Ok("wait 6.6");
        for (var i = 0; i < lines.Count; i++)
        {
            // The first line comes up by itself, so the key is pressed only from the second line
            // on.
            if (i > 0)
            {
                h.Ok("key Space");
            }

            var line = lines[i];
            Assert.Equal(line.Str("script").Replace("\n", "\\n", StringComparison.Ordinal), h.Text("textScript"));
            foreach (var face in new[] { 1, 2 })
            {
                // Any characterNum other than 1 or 2 expects both faces hidden, which covers lines
                // without one of these speakers.
                Assert.Equal(line.Int("characterNum") == face, Shown(h, $"IntroManager.characterFace/face{face:00}"));
            }

            // Right after a line the advance button is away, so a second key press reads nothing further.
            // (After the last line the exercise's panel takes the key, held back while it settles.)
            Assert.False(Shown(h, "btnScriptControl"));
            if (i < lines.Count - 1)
            {
                Assert.StartsWith("error: no visible, uncovered button", h.Do("key Space"));
            }
            // The two waits lie on either side of the half second: at 0.45 the early key press
            // must not have changed the line, and at 0.55 the advance button must be back, except
            // after the last line.
            h.Ok("wait 0.45");
            Assert.Equal(line.Str("script").Replace("\n", "\\n", StringComparison.Ordinal), h.Text("textScript"));
            h.Ok("wait 0.1");
            var last = i == lines.Count - 1;
            // Reads the element's own flag, so a hidden parent cannot make the button look
            // switched off after the last line.
            Assert.Equal(!last, OwnFlag(h, "btnScriptControl"));
        }

        // The last line stays readable under the first comment until the exercise opens.
        h.Ok("wait 1");
        Assert.True(Shown(h, "imageScript"));
        Assert.Equal(lines[^1].Str("script").Replace("\n", "\\n", StringComparison.Ordinal), h.Text("textScript"));
        Assert.False(OwnFlag(h, "btnScriptControl"));
        Assert.True(Shown(h, "imageComment01"));
        Assert.False(Shown(h, "imageComment02"));
        h.Ok("tap btnShowAvatar01");
        Assert.False(Shown(h, "uiScript"));
        Assert.True(Shown(h, "character"));
    }

    /// <summary>
    /// A null baseLayer marks a part that is added without hiding any of the figure's own hair, top
    /// or bottom.
    /// </summary>
    [Theory]
    [InlineData(1, "Hair", "avatarHair")]
    [InlineData(1, "Top", "avatarTop")]
    [InlineData(1, "Bottom", "avatarBottom")]
    [InlineData(1, "Socks", null)]
    [InlineData(1, "Shoes", null)]
    [InlineData(1, "Bag", null)]
    [InlineData(2, "Hair", "avatarHair")]
    [InlineData(2, "Hat", null)]
    public void PartButtonCyclesOneTwoThreeOneInPlaceOfTheBaseLayer(int exercise, string part, string? baseLayer)
    {
        using var h = NewGame();
        ReadPrologue(h);
        if (exercise == 2)
        {
            FinishExercise1(h);
        }
        else
        {
            h.Ok("tap btnShowAvatar01");
        }

        // Gives a path such as "IntroManager.avatar01Hair", whose options are then addressed by
        // index.
        var list = $"IntroManager.avatar{exercise:00}{part}";
        string[] bases = ["avatarHair", "avatarTop", "avatarBottom"];
        Assert.All(bases, b => Assert.True(Shown(h, b), b));
        // The fourth tap wraps from 3 to 1 and not to 0, so once a part has been tried, tapping
        // does not lead back to the bare figure.
        foreach (var expected in new[] { 1, 2, 3, 1 })
        {
            h.Ok($"tap btnAvatar{exercise:00}{part}");
            // Index 0 is checked too and must stay hidden after every tap, since expected runs
            // only through 1, 2 and 3.
            for (var option = 0; option <= 3; option++)
            {
                Assert.Equal(option == expected, Shown(h, $"{list}[{option}]"));
            }

            // For Hair, avatarHair must be hidden while avatarTop and avatarBottom stay; a null
            // baseLayer equals no name, so all three must stay.
            Assert.All(bases, b => Assert.Equal(b != baseLayer, Shown(h, b)));
        }
    }

    [Fact]
    public void ConfirmingBothOutfitsLeadsThroughTheCommentsToTheLastButton()
    {
        using var h = NewGame();
        ReadPrologue(h);
        h.Ok("tap btnShowAvatar01", "tap btnAvatar01Top", "tap btnConfirm01");
        Assert.True(Shown(h, "uiConfirm01"));
        h.Ok("tap btnConfirm01No");
        Assert.False(Shown(h, "uiConfirm01"));
        Assert.True(Shown(h, "uiAvatar01"));

        h.Ok("tap btnConfirm01", "tap btnConfirm01Yes");
        Assert.True(Shown(h, "effectSuccess"));
        Assert.False(Shown(h, "uiAvatar01"));
        Assert.False(Shown(h, "imageComment01"));
        // The top picked before the dialog was declined is still worn after the later Yes, so No
        // closes the question without undoing the outfit.
        Assert.True(Shown(h, "IntroManager.avatar01Top[1]"));
        // The effect is gone by 1.6 seconds, while the comment comes later, by 2.1; checking
        // between the two shows they do not overlap.
        h.Ok("wait 1.6");
        Assert.False(Shown(h, "effectSuccess"));
        Assert.False(Shown(h, "imageComment02"));
        h.Ok("wait 0.5");
        Assert.True(Shown(h, "imageComment02"));

        // The second outfit starts again from the figure's own clothes.
        h.Ok("tap btnShowAvatar02");
        Assert.False(Shown(h, "avatar01"));
        Assert.True(Shown(h, "avatarTop"));
        Assert.True(Shown(h, "avatar02"));
        h.Ok("tap btnAvatar02Hat", "tap btnConfirm02", "tap btnConfirm02Yes");
        Assert.True(Shown(h, "effectSuccess"));
        h.Ok("wait 2.1");
        Assert.False(Shown(h, "effectSuccess"));
        Assert.True(Shown(h, "IntroManager.avatar02Hat[1]"));
        Assert.True(Shown(h, "btnGotoStoryMap"));
    }

    /// <summary>
    /// Both flags must be 1 to reach EndingHome; the two middle rows show that either one alone
    /// still leads to the study day.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "StudyPlay")]
    [InlineData(1, 0, "StudyPlay")]
    [InlineData(0, 1, "StudyPlay")]
    [InlineData(1, 1, "EndingHome")]
    public void LastButtonGrantsExactlyTheStartersThenOpensTheStudyDayOrTheEndingHome(int scene610, int checkEnding, string next)
    {
        // 11001 is one of the starters and already owned, so the grant must cope with an item that
        // is there and still end with the same set.
        using var h = GameHarness.Start(save: new Dictionary<string, int>
        {
            ["saveCheckStoryScene610"] = scene610,
            ["saveCheckEnding"] = checkEnding,
            ["saveDress_11001"] = 1,
        });
        h.Ok("goto Intro");
        ReadPrologue(h);
        FinishExercise1(h);
        h.Ok("tap btnConfirm02", "tap btnConfirm02Yes", "wait 2.1");

        // Uses Do to keep the answer, because an error about the target screen is accepted below;
        // the grants are checked in either case.
        var answer = h.Do("tap btnGotoStoryMap");
        if (!GameBoot.Catalog.Contains(next))
        {
            Assert.Equal($"error: screen '{next}' is not registered", answer);
        }
        else if (answer == "ok")
        {
            Assert.Equal(next, h.Screen);
        }
        else
        {
            // The screen exists but does not load yet: its own load test reports why; here only where the switch went counts.
            Assert.StartsWith($"error: screen '{next}'", answer, StringComparison.Ordinal);
        }

        // Range takes a start and a count, so Range(1001, 3) is 1001 to 1003. The seven groups
        // give 36 ids in ascending order, which the comparison with the sorted owned ids relies
        // on.
        int[] starters =
        [
            .. Enumerable.Range(1001, 3), .. Enumerable.Range(2001, 6), .. Enumerable.Range(5001, 6), .. Enumerable.Range(7001, 3),
            .. Enumerable.Range(9001, 6), .. Enumerable.Range(10001, 6), .. Enumerable.Range(11001, 6),
        ];
        // Cuts "saveDress_11001" down to 11001 and sorts as numbers; sorted as text, 10001 would
        // come before 1001 and the sequences would differ.
        var owned = h.SaveBackend.LoadAll().Ints
            .Where(kv => kv.Key.StartsWith("saveDress_", StringComparison.Ordinal) && kv.Value == 1)
            .Select(kv => int.Parse(kv.Key["saveDress_".Length..], System.Globalization.CultureInfo.InvariantCulture))
            .Order();
        Assert.Equal(starters, owned);
        // Leaving the intro does not mark it as read; saveIntro still reads 0 after the button.
        Assert.Equal(0, h.Get("saveIntro"));
    }
}
