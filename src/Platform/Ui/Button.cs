namespace RunwayDays.Platform.Ui;

public enum ButtonStyle
{
    /// <summary>Rose pill with near-white text.</summary>
    Primary,

    /// <summary>Cream pill with rose text and outline.</summary>
    Secondary,

    /// <summary>No surface of its own: its picture and children are the button.</summary>
    Plain,
}

/// <summary>
/// What a button is to the keyboard's conventions, beside its own hotkey: Enter and Space press the
/// default button of the top panel, Escape its cancel button, or, with no panel open, the screen's back button.
/// </summary>
[Flags]
public enum KeyRole
{
    None = 0,
    Default = 1,
    Cancel = 2,
    Back = 4,
}

/// <summary>A button runs the operation it is bound to when a player presses it while it is visible and interactable.</summary>
public sealed class Button : Element
{
    public Button(string name, string? operation = null)
        : base(name)
    {
        Operation = operation;
        BlocksTouches = true;
    }

    /// <summary>The bound operation: a name ("GotoHome") or a qualified name ("HomeManager.GotoHome").</summary>
    public string? Operation { get; set; }

    public bool Interactable { get; set; } = true;

    public string Text { get; set; } = "";

    public Rgba TextColor { get; set; } = Palette.NearWhite;

    public int FontSize { get; set; } = 24;

    public ButtonStyle Style { get; set; } = ButtonStyle.Primary;

    /// <summary>A key that presses this button when it could be tapped ("Space", "Enter", "Escape", "1".."9").</summary>
    public string? Hotkey { get; set; }

    /// <summary>The keyboard conventions this button answers (a dialog's default and cancel, a screen's way back).</summary>
    public KeyRole Role { get; set; }

    /// <summary>Set by the input layer while a pointer holds the button down (the pressed look).</summary>
    public bool Pressed { get; internal set; }

    public override string KindName => "button";
}
