namespace RunwayDays.Platform.Ui;

public enum EffectMotion
{
    /// <summary>Grows from small with a fade in, then stays.</summary>
    Pop,

    /// <summary>Turns slowly while it pulses.</summary>
    Sparkle,

    /// <summary>Pulses in size.</summary>
    Pulse,

    /// <summary>Floats upward and fades.</summary>
    Rise,
}

/// <summary>An animated picture (stars, a win burst). Showing it again plays it from the start.</summary>
public sealed class Effect : Element
{
    public Effect(string name, string? picture = null)
        : base(name)
    {
        Picture = picture;
    }

    public EffectMotion Motion { get; set; } = EffectMotion.Pop;

    /// <summary>Seconds one play lasts.</summary>
    public float Duration { get; set; } = 0.6f;

    public bool Loop { get; set; } = true;

    public override string KindName => "effect";
}
