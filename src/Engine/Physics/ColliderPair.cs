namespace ScrapSaucer.Engine.Physics;

/// <summary>Two overlapping colliders, <see cref="A"/> the one created first.</summary>
internal readonly record struct ColliderPair(Collider A, Collider B, bool Dropped = false)
{
    public ColliderPair AsDropped() => this with { Dropped = true };
}
