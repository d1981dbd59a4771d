namespace RunwayDays.Platform.Ui;

/// <summary>
/// A node of a screen's element tree. Its own shown flag is what show and hide set; it is visible when
/// it and every ancestor are shown. Positions are in its parent's space, top-left origin, in canvas pixels.
/// </summary>
public class Element
{
    private readonly List<Element> children = [];
    private bool shown = true;

    public Element(string name)
    {
        Name = name;
    }

    public string Name { get; }

    public Element? Parent { get; private set; }

    public IReadOnlyList<Element> Children => children;

    public float X { get; set; }

    public float Y { get; set; }

    public float Width { get; set; }

    public float Height { get; set; }

    /// <summary>A picture drawn to fill the element ("Bg/Home_Day", "UI_Dress/Top07"), or null.</summary>
    public string? Picture { get; set; }

    public Rgba Tint { get; set; } = Rgba.White;

    /// <summary>Nine-slice border of the picture in pixels; 0 stretches the picture whole.</summary>
    public int Slice { get; set; }

    /// <summary>A plain rounded fill drawn under the picture, or null.</summary>
    public Rgba? Fill { get; set; }

    public float CornerRadius { get; set; }

    /// <summary>Draws the soft drop shadow of raised surfaces.</summary>
    public bool Shadow { get; set; }

    public Rgba? Outline { get; set; }

    /// <summary>Opacity multiplier for the element and its subtree.</summary>
    public float Alpha { get; set; } = 1f;

    public float Scale { get; set; } = 1f;

    /// <summary>A modal element, while visible, takes every touch on the canvas away from what lies beneath it.</summary>
    public bool Modal { get; set; }

    /// <summary>Touches on this element's area stop here instead of reaching what lies beneath.</summary>
    public bool BlocksTouches { get; set; }

    /// <summary>Plays the short appear animation each time the element becomes shown.</summary>
    public bool AnimateAppear { get; set; }

    /// <summary>Counts the transitions from hidden to shown, so a renderer can restart the appear animation.</summary>
    public int AppearVersion { get; private set; }

    /// <summary>Free slot for the controller that made the element (an item id of a closet cell, say).</summary>
    public object? Tag { get; set; }

    public bool Shown
    {
        get => shown;
        set
        {
            if (value && !shown)
            {
                AppearVersion++;
            }

            shown = value;
        }
    }

    public bool Visible
    {
        get
        {
            for (var e = this; e is not null; e = e.Parent)
            {
                if (!e.shown)
                {
                    return false;
                }
            }

            return true;
        }
    }

    public void Show() => Shown = true;

    public void Hide() => Shown = false;

    public void SetShown(bool value) => Shown = value;

    /// <summary>Hides every direct child (a list of panels, a row of marks).</summary>
    public void HideAll()
    {
        foreach (var c in children)
        {
            c.Hide();
        }
    }

    /// <summary>Shows the i-th direct child and hides the others; an index outside the children hides them all.</summary>
    public void ShowOnly(int index)
    {
        for (var i = 0; i < children.Count; i++)
        {
            children[i].SetShown(i == index);
        }
    }

    /// <summary>Shows this direct child and hides its siblings.</summary>
    public void ShowOnly(Element child)
    {
        var index = children.IndexOf(child);
        if (index < 0)
        {
            throw new ArgumentException($"'{child.Name}' is not a child of '{Name}'", nameof(child));
        }

        ShowOnly(index);
    }

    /// <summary>Hides and shows again: the element is shown and its appear animation starts over.</summary>
    public void Replay()
    {
        Hide();
        Show();
    }

    public T Add<T>(T child)
        where T : Element
    {
        if (child.Parent is not null)
        {
            throw new InvalidOperationException($"element '{child.Name}' already has a parent '{child.Parent.Name}'");
        }

        child.Parent = this;
        children.Add(child);
        return child;
    }

    public void Remove(Element child)
    {
        if (children.Remove(child))
        {
            child.Parent = null;
        }
    }

    public void MoveToFront(Element child)
    {
        if (children.Remove(child))
        {
            children.Add(child);
        }
    }

    /// <summary>The first direct child of that name, or null.</summary>
    public Element? Child(string name)
    {
        foreach (var c in children)
        {
            if (c.Name == name)
            {
                return c;
            }
        }

        return null;
    }

    /// <summary>Every element below this one, depth first, in drawing order.</summary>
    public IEnumerable<Element> Descendants()
    {
        // One walk with a stack of where each level stands, rather than an iterator per element: a
        // screen with the closet's lists has thousands, and the screen's set-up walks them often.
        if (children.Count == 0)
        {
            yield break;
        }

        var above = new Stack<(Element Parent, int Next)>();
        var (parent, next) = (this, 0);
        while (true)
        {
            if (next < parent.children.Count)
            {
                var c = parent.children[next++];
                yield return c;
                if (c.children.Count > 0)
                {
                    above.Push((parent, next));
                    (parent, next) = (c, 0);
                }
            }
            else if (above.Count > 0)
            {
                (parent, next) = above.Pop();
            }
            else
            {
                yield break;
            }
        }
    }

    /// <summary>This element and every element below it, depth first.</summary>
    public IEnumerable<Element> FindAllDepthFirst()
    {
        yield return this;
        foreach (var d in Descendants())
        {
            yield return d;
        }
    }

    /// <summary>This element and every element below it, named so.</summary>
    public IEnumerable<Element> FindAll(string name)
    {
        if (Name == name)
        {
            yield return this;
        }

        foreach (var d in Descendants())
        {
            if (d.Name == name)
            {
                yield return d;
            }
        }
    }

    /// <summary>The element's offset applied to its children (scrolling and cameras move their content).</summary>
    public virtual (float X, float Y) ContentOffset => (0, 0);

    /// <summary>Whether children are clipped to this element's area.</summary>
    public virtual bool ClipsChildren => false;

    /// <summary>The element's area on the canvas, following parents' positions and content offsets.</summary>
    public (float X, float Y, float W, float H) CanvasRect()
    {
        float x = X, y = Y;
        for (var p = Parent; p is not null; p = p.Parent)
        {
            var (ox, oy) = p.ContentOffset;
            x += p.X + ox;
            y += p.Y + oy;
        }

        return (x, y, Width, Height);
    }

    /// <summary>Slash-separated names from the root, for messages and the tree listing.</summary>
    public string PathFromRoot()
    {
        var parts = new Stack<string>();
        for (var e = this; e is not null; e = e.Parent)
        {
            parts.Push(e.Name);
        }

        return string.Join('/', parts);
    }

    public virtual string KindName => "panel";

    public override string ToString() => $"{KindName} {Name}";
}
