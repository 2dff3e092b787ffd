/*
 * Gives the physics tests a fresh world and short ways to fill it, run it and read back what
 * happened. Box and Sphere create one object per collider and by default attach a TriggerRecorder
 * that writes to the shared Log. Run then steps the world and returns that log as one string.
 */
using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Physics;

namespace ScrapSaucer.Engine.Tests.Physics;

/// <summary>A world with helpers to place colliders that record their trigger callbacks into one log.</summary>
public sealed class TriggerWorld
{
    public const float Step = 0.02f;

    public TriggerWorld(float cellSize = 4f)
    {
        World = new World(1);
        Physics = World.Physics;
        Physics.CellSize = cellSize;
    }

    public World World { get; }

    public PhysicsSystem Physics { get; }

    public List<string> Log { get; } = new();

    /// <summary>
    /// Size is the full edge length, so a size of 2 reaches 1 from the centre.
    /// </summary>
    public BoxCollider Box(string name, Vector3 position, Vector3 size, bool trigger = false, bool record = true)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        if (record)
        {
            Record(go);
        }

        return box;
    }

    public SphereCollider Sphere(string name, Vector3 position, float radius, bool trigger = false, bool record = true)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        var sphere = go.AddComponent<SphereCollider>();
        sphere.Radius = radius;
        sphere.IsTrigger = trigger;
        if (record)
        {
            Record(go);
        }

        return sphere;
    }

    /// <summary>
    /// Can be called again on the same object; the label then tells its recorders apart, and null
    /// falls back to the object's name.
    /// </summary>
    public TriggerRecorder Record(GameObject go, string? label = null)
    {
        var recorder = go.AddComponent<TriggerRecorder>();
        recorder.Log = Log;
        recorder.Label = label;
        return recorder;
    }

    /// <summary>Steps frames of exactly one fixed step each and returns the trigger events they logged.</summary>
    public string Run(int frames = 1)
    {
        // Emptied in place, because the recorders hold this same list.
        Log.Clear();
        World.StepFrames(frames, Step);

        return Events();
    }

    /// <summary>The log without Start lines, joined with spaces.</summary>
    public string Events()
    {
        var events = new List<string>();
        foreach (var line in Log)
        {
            // Start lines are recognised by their ending, so "spawned start" is dropped and
            // "trigger+spawned" kept.
            if (!line.EndsWith(" start", StringComparison.Ordinal))
            {
                events.Add(line);
            }
        }

        return string.Join(" ", events);
    }
}
