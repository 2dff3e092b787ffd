/*
 * Holds the durations and the full scale that FireRay uses to grow, keep and shrink its beam.
 */
using System.Numerics;

namespace ScrapSaucer.Game.Player;

public sealed class FireRayData
{
    public int IgnoreLayer { get; init; }

    public float ActiveTime { get; init; } = 4.5f;

    public float ShowRayDuration { get; init; } = 0.5f;

    public float HideRayDuration { get; init; } = 0.2f;

    public Vector3 StartScale { get; init; } = Vector3.One;
}
