using RunwayDays.Platform.Ui;

namespace RunwayDays.Game.Core;

/// <summary>Placed on a textured background: drifts the texture steadily along its vertical axis.</summary>
public sealed class BgMove : GameController
{
    public float scrollSpeed = 0.05f;

    /// <summary>The textured background it is placed on.</summary>
    private Image Material => Scope as Image
        ?? throw new InvalidOperationException($"BgMove must be placed on a picture, not on '{Scope.Name}'");

    protected override void Create() => _ = Material;

    protected override void Update(float dt)
    {
        var material = Material;
        material.OffsetU = 0;
        material.OffsetV -= scrollSpeed * dt;
    }
}
