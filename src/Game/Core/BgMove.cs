using RunwayDays.Platform.Ui;

namespace RunwayDays.Game.Core;

/// <summary>Placed on a textured background: drifts the texture steadily along its vertical axis.</summary>
public sealed class BgMove : GameController
{
    public float scrollSpeed = 0.05f;

    private Image? material;

    protected override void Create()
    {
        material = Scope as Image
            ?? throw new InvalidOperationException($"BgMove must be placed on a picture, not on '{Scope.Name}'");
    }

    protected override void Update(float dt)
    {
        if (material is not null)
        {
            material.OffsetU = 0;
            material.OffsetV -= scrollSpeed * dt;
        }
    }
}
