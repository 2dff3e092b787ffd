namespace ScrapSaucer.Engine.Tests.Physics;

/// <summary>Ways a running contact between a trigger and a moving collider ends.</summary>
public enum ContactEnding
{
    MoveApart,
    DisableMoverCollider,
    DisableTriggerCollider,
    DeactivateMover,
    DeactivateMoverParent,
    DestroyMover,
    DestroyMoverImmediate,
    DeactivateTrigger,
}
