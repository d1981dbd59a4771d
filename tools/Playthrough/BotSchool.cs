using System.Text.RegularExpressions;

namespace RunwayDays.Playthrough;

/// <summary>The intro, the study day, the practical assignment and the fortune, as a player plays them.</summary>
public sealed partial class Bot
{
    /// <summary>Keyword → the design (0 to 4) that matches it, learnt from the teacher's verdicts.</summary>
    private readonly Dictionary<string, int> keywordDesigns = new(StringComparer.Ordinal);

    private int practicals;

    private void Intro()
    {
        TryPress("SkipOpening");
        for (var i = 0; i < 400 && !CanPress("ShowAvatar01"); i++)
        {
            if (!TryPress("ScriptData"))
            {
                Wait(0.1);
            }
        }

        Press("ShowAvatar01");
        foreach (var part in new[] { "Hair", "Top", "Bottom", "Socks", "Shoes", "Bag" })
        {
            Press("ChangeAvatar01" + part);
        }

        Press("Confirm01");
        Press("Confirm01Yes");
        PressWhenReady("ShowAvatar02");
        foreach (var part in new[] { "Hair", "Top", "Bottom", "Socks", "Shoes", "Hat" })
        {
            Press("ChangeAvatar02" + part);
        }

        Press("Confirm02");
        Press("Confirm02Yes");
        PressWhenReady("GotoStoryMap");
    }

    /// <summary>Wakes every dozing classmate until the lesson ends, then takes what the next stage lacks.</summary>
    private void StudyDay()
    {
        Press("ShowStudyStart");
        for (var i = 0; i < 2000 && !CanPress("ShowChoice"); i++)
        {
            var dozing = PressableOps().Where(o => o.StartsWith("StudyTouch", StringComparison.Ordinal)).ToList();
            if (dozing.Count > 0)
            {
                // A player sees her nod off and taps a moment later.
                Wait(0.3);
                TryPress(dozing[0]);
            }
            else
            {
                Wait(0.1);
            }
        }

        Press("ShowChoice");
        if (Screen != "StudyPlay")
        {
            return;
        }

        if (CanPress("ChoiceGold"))
        {
            ChooseReward();
        }

        // The very first lesson pays nothing; its panel says the purse comes at home.
        PressWhenReady("GoToHome", 3);
    }

    /// <summary>Cloth when the next thing to make lacks more cloth than gold (counted in gold), else gold.</summary>
    private void ChooseReward() => Press(WantsCloth() ? "ChoiceMaterial" : "ChoiceGold");

    private void Practical()
    {
        Press("StartStudy");
        var keyword = Text("textKeyword");
        var designs = PressableOps().Where(o => Regex.IsMatch(o, "^Show(Bag|Pants|Shoes|Skirt|Top)0[1-5]$")).ToList();
        if (designs.Count == 0)
        {
            throw new BotStuck("the assignment offers no design to choose");
        }

        var kind = designs[0][..^2];
        int pick;
        if (keywordDesigns.TryGetValue(kind + keyword, out var known))
        {
            pick = known;
        }
        else
        {
            // Not yet learnt: the first design not known to belong to another keyword of this kind.
            var taken = keywordDesigns.Where(kv => kv.Key.StartsWith(kind, StringComparison.Ordinal)).Select(kv => kv.Value).ToHashSet();
            pick = Enumerable.Range(0, 5).First(d => !taken.Contains(d) || d == 4);
        }

        Press($"{kind}0{pick + 1}");
        Press($"ShowPattern{(practicals++ % 10) + 1:00}");
        Press("HandOut");
        PressWhenReady("ShowStudyEnd");
        var verdict = Text("textStudyEnd");
        if (verdict.StartsWith("훌륭해요", StringComparison.Ordinal))
        {
            keywordDesigns[kind + keyword] = pick;
        }
        else if (Regex.Match(verdict, @"\[ (.+) \]") is { Success: true } m)
        {
            keywordDesigns[kind + m.Groups[1].Value] = pick;
        }

        Press("ShowChoice");
        ChooseReward();
        Press("GoToHappyDay");
    }

    private void Fortune()
    {
        Press("EnterTarot");
        var cards = PressableOps().Where(o => o == "RandomDay").ToList();
        Press("RandomDay");
        PressWhenReady("ShowResult");
        PressWhenReady("GoHome");
    }
}
