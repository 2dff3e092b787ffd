using ScrapSaucer.Engine.Core;

namespace ScrapSaucer.Desktop.Demo;

/// <summary>Keeps a child at a fixed height above the ground while its parent bobs.</summary>
public sealed class GroundFollower : Behaviour
{
    public float Height { get; set; } = 0.3f;

    protected override void LateUpdate()
    {
        var position = Transform.Position;
        if (position.Y != Height)
        {
            Transform.Position = position with { Y = Height };
        }
    }
}
