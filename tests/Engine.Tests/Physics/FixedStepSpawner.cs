/*
 * Adds a sphere with a TriggerRecorder from inside FixedUpdate; SpawnAt and Log are read at that
 * moment, so set them before the first fixed step.
 */
using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Physics;

namespace ScrapSaucer.Engine.Tests.Physics;

/// <summary>Creates one recorded sphere in its first FixedUpdate, right before that step's trigger pass.</summary>
public sealed class FixedStepSpawner : Behaviour
{
    public List<string>? Log { get; set; }

    public Vector3 SpawnAt { get; set; }

    public TriggerRecorder? Spawned { get; private set; }

    protected override void FixedUpdate()
    {
        // Spawned doubles as the done flag, so later steps create nothing.
        if (Spawned is not null)
        {
            return;
        }

        var go = new GameObject("spawned");
        go.Transform.Position = SpawnAt;
        go.AddComponent<SphereCollider>().Radius = 0.5f;
        Spawned = go.AddComponent<TriggerRecorder>();
        Spawned.Log = Log;
    }
}
