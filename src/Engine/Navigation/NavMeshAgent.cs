using System.Numerics;
using ScrapSaucer.Engine.Core;

namespace ScrapSaucer.Engine.Navigation;

/// <summary>
/// An agent on the navigation mesh of its scene. The agent owns the position: the engine moves it along its path each
/// frame and writes it to the transform; a warp or a direct move places it explicitly.
/// </summary>
public sealed class NavMeshAgent : Behaviour
{
    [NotCloned]
    private readonly NavAgentMotion _motion = new();

    public float Radius { get => _motion.Radius; set => _motion.Radius = value; }

    public float Speed { get => _motion.Speed; set => _motion.Speed = value; }

    public float StoppingDistance { get => _motion.StoppingDistance; set => _motion.StoppingDistance = value; }

    public int AreaMask { get => _motion.AreaMask; set => _motion.AreaMask = value; }

    public Vector3 Destination => _motion.Destination;

    public bool HasPath => _motion.HasPath;

    public bool PathPending => _motion.PathPending;

    public float RemainingDistance => _motion.RemainingDistance;

    public Vector3 PathEndPosition => _motion.PathEndPosition;

    public bool IsOnNavMesh => _motion.IsOnNavMesh;

    public Vector3 Velocity => _motion.Velocity;

    /// <summary>The agent's own position on the mesh (the transform follows it).</summary>
    public Vector3 Position => _motion.Position;

    public NavMesh? Mesh => _motion.Mesh;

    internal NavAgentMotion Motion => _motion;

    public bool Warp(Vector3 position)
    {
        EnsureMesh();
        var warped = _motion.Warp(position);
        Sync();
        return warped;
    }

    public bool SetDestination(Vector3 target)
    {
        EnsureMesh();
        return _motion.SetDestination(target);
    }

    public void ResetPath() => _motion.ResetPath();

    /// <summary>Moves by an offset, sliding along the mesh border.</summary>
    public bool Move(Vector3 offset)
    {
        EnsureMesh();
        var moved = _motion.Move(offset);
        Sync();
        return moved;
    }

    internal void Advance(float deltaTime)
    {
        if (!_motion.HasPath)
        {
            return;
        }

        _motion.Step(deltaTime);
        Sync();
    }

    private protected override void EngineEnable()
    {
        _motion.Enabled = true;
        EnsureMesh();
        // A pooled agent is placed before it is activated: start from where the object stands now.
        _motion.Warp(Transform.Position);
        Sync();
        World.Navigation.Agents.Add(this);
    }

    private protected override void EngineDisable()
    {
        ReferenceLists.RemoveFirst(World.Navigation.Agents, this);
        _motion.Enabled = false;
    }

    private void EnsureMesh()
    {
        var mesh = World.Navigation.MeshFor(GameObject.Scene);
        if (_motion.Mesh != mesh)
        {
            var position = Transform.Position;
            _motion.Mesh = mesh;
            _motion.Warp(position);
        }
    }

    private void Sync()
    {
        if (_motion.IsOnNavMesh)
        {
            Transform.Position = _motion.Position;
        }
    }
}
