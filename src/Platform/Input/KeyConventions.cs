using RunwayDays.Platform.Ui;

namespace RunwayDays.Platform.Input;

/// <summary>
/// The keyboard as a desktop player expects it, the same on every screen. Enter and Space press the top
/// panel's default button (a button carrying either key, or the role <see cref="KeyRole.Default"/>), but only
/// once that panel has been in sight for <see cref="SettleSeconds"/>: a run of Enter presses never decides a
/// question the player has not seen. A button's panel is its nearest enclosing modal or touch-blocking
/// surface (a card, a comment); buttons right on the screen belong to the screen, which settles once after
/// it loads. Escape presses the top panel's cancel button (the key, or the role <see cref="KeyRole.Cancel"/>);
/// with none in reach, the screen's back button (<see cref="KeyRole.Back"/>); with none and no modal panel
/// open, the screen's back target. Any other key presses the topmost button that carries it, at once.
/// "Top" means uncovered at its centre and last in drawing order, so a modal veil hides everything beneath.
/// </summary>
public sealed class KeyConventions
{
    /// <summary>How long a panel must have been visible before Enter or Space may press its default button.</summary>
    public const double SettleSeconds = 0.3;

    private readonly Dictionary<Element, Seen> seen = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Button, Element> panelOf = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<Element> panels = new(ReferenceEqualityComparer.Instance);
    private Element? watchedRoot;

    private readonly record struct Seen(double Since, int Version);

    public static bool IsDefaultKey(string key) => key is "Enter" or "Space";

    /// <summary>Notes, once a frame, since when each panel holding a default button has been visible.</summary>
    public void Tick(Element? root, double now)
    {
        if (!ReferenceEquals(root, watchedRoot))
        {
            watchedRoot = root;
            seen.Clear();
            panelOf.Clear();
            panels.Clear();
            if (root is not null)
            {
                foreach (var b in root.Descendants().OfType<Button>().Where(AnswersDefault))
                {
                    Watch(b, root);
                }
            }
        }

        foreach (var panel in panels)
        {
            Note(panel, now);
        }
    }

    /// <summary>The button a key presses, or null. Refused is true when a default button was found but its panel has not settled yet.</summary>
    public Button? Choose(Element root, string key, double now, out bool refused)
    {
        refused = false;
        var chosen = Topmost(root, b => Answers(b, key));
        if (chosen is null && key == "Escape")
        {
            chosen = Topmost(root, b => b.Role.HasFlag(KeyRole.Back));
        }

        if (chosen is not null && IsDefaultKey(key) && !Settled(chosen, root, now))
        {
            refused = true;
            return null;
        }

        return chosen;
    }

    /// <summary>No modal panel is open: Escape may leave the screen.</summary>
    public static bool AtTopLevel(Element root) => !root.Descendants().Any(e => e.Modal && e.Visible);

    private bool Settled(Button b, Element root, double now)
    {
        if (!panelOf.TryGetValue(b, out var panel))
        {
            // Made after the screen loaded: watched from now on.
            panel = Watch(b, root);
        }

        Note(panel, now);
        return seen.TryGetValue(panel, out var s) && now - s.Since >= SettleSeconds;
    }

    private Element Watch(Button b, Element root)
    {
        var panel = PanelOf(b, root);
        panelOf[b] = panel;
        panels.Add(panel);
        return panel;
    }

    private void Note(Element panel, double now)
    {
        if (!panel.Visible)
        {
            seen.Remove(panel);
        }
        else if (!seen.TryGetValue(panel, out var s) || s.Version != panel.AppearVersion)
        {
            // Newly visible, or hidden and shown again since the last look: a new question.
            seen[panel] = new Seen(now, panel.AppearVersion);
        }
    }

    private static Element PanelOf(Button b, Element root)
    {
        for (var e = b.Parent; e is not null; e = e.Parent)
        {
            if (e is not Button && (e.Modal || e.BlocksTouches))
            {
                return e;
            }
        }

        return root;
    }
    private static bool AnswersDefault(Button b) => b.Role.HasFlag(KeyRole.Default) || (b.Hotkey is { } k && IsDefaultKey(k));

    private static bool Answers(Button b, string key) =>
        b.Hotkey == key
        || (IsDefaultKey(key) && AnswersDefault(b))
        || (key == "Escape" && b.Role.HasFlag(KeyRole.Cancel));

    private static Button? Topmost(Element root, Func<Button, bool> answers)
    {
        Button? chosen = null;
        foreach (var e in root.Descendants())
        {
            if (e is Button { Interactable: true } b && answers(b) && b.Visible)
            {
                var (cx, cy) = HitTester.Centre(b);
                if (ReferenceEquals(HitTester.Hit(root, cx, cy), b))
                {
                    chosen = b;
                }
            }
        }

        return chosen;
    }
}
