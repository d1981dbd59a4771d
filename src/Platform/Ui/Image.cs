namespace RunwayDays.Platform.Ui;

/// <summary>A picture. Its texture can drift (a scrolling background) through the texture offset.</summary>
public sealed class Image : Element
{
    public Image(string name, string? picture = null)
        : base(name)
    {
        Picture = picture;
    }

    /// <summary>Texture offset in texture coordinates; the picture repeats beyond its edges.</summary>
    public float OffsetU { get; set; }

    public float OffsetV { get; set; }

    /// <summary>Keeps the picture's own proportions inside the element's area instead of stretching it.</summary>
    public bool KeepAspect { get; set; }

    /// <summary>
    /// Pictures it will show next (the frames of a short sequence): made ready while it shows this one,
    /// so changing to one later costs no decoding in the middle of the sequence.
    /// </summary>
    public IReadOnlyList<string> Upcoming { get; set; } = [];

    public override string KindName => "picture";
}
