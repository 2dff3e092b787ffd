using ScrapSaucer.Engine.Core;

namespace ScrapSaucer.Engine.Physics;

/// <summary>Carries flags only: trigger physics never integrates motion.</summary>
public sealed class Rigidbody : Component
{
    public bool IsKinematic { get; set; } = true;

    public bool UseGravity { get; set; }

    public bool FreezeRotation { get; set; }
}
