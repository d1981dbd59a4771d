namespace RunwayDays.Platform.Ui;

/// <summary>A view onto a wider scene: its children are drawn moved by the negative camera position.</summary>
public sealed class CameraView : Element
{
    public CameraView(string name)
        : base(name)
    {
    }

    public float CameraX { get; set; }

    public float CameraY { get; set; }

    public override (float X, float Y) ContentOffset => (-CameraX, -CameraY);

    public override bool ClipsChildren => true;

    public override string KindName => "camera";
}
