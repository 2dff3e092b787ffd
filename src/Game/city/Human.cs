using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Navigation;
using ScrapSaucer.Engine.Particles;
using ScrapSaucer.Engine.Physics;
using ScrapSaucer.Engine.Platform;
using ScrapSaucer.Game.Collection;
using ScrapSaucer.Game.Foundation;
using ScrapSaucer.Game.UI;

namespace ScrapSaucer.Game.City;

/// <summary>A person who wanders between the day's walk points until a magnet takes it.</summary>
public sealed class Human : Behaviour
{
    private const float ReachDistance = 2f;

    internal NavMeshAgent _navMeshAgent = null!;
    internal ParticleSystem _blood = null!;
    internal float _immortalDelay;
    private Transform[] _points = [];
    private Transform? _point;
    private BasePool<Human>? _humanPool;
    [NotCloned]
    private readonly Timer _timer = new();

    public void Initialise(Transform[] points, BasePool<Human> humanPool)
    {
        _points = points;
        // People keep to the street; the cut-outs under the buildings are the saucer's only.
        _navMeshAgent.AreaMask = NavAreas.StreetMask;
        var position = Transform.Position;
        _navMeshAgent.Warp(new Vector3(position.X, 0f, position.Z));
        SetMovePoint();
        _humanPool = humanPool;
    }

    /// <summary>Heads for a random walk point; the same one may come up again.</summary>
    public void SetMovePoint()
    {
        _point = _points.GetRandom();
        // An empty group of walk points draws nothing: the person stays where it is.
        if (_point is null)
        {
            return;
        }

        _navMeshAgent.SetDestination(_point.Position);
    }

    protected override void OnEnable() => _timer.StartTimer(_immortalDelay, null);

    protected override void Update()
    {
        if (_point is not null && Vector3.Distance(Transform.Position, _point.Position) <= ReachDistance)
        {
            SetMovePoint();
        }

        _timer.UpdateTimer();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (_timer.IsTick || !other.TryGetComponent<Magnet>(out _))
        {
            return;
        }

        // The blood stays behind in the world where the person was taken.
        var bloodTransform = _blood.Transform;
        bloodTransform.SetParent(null);
        bloodTransform.Position = Transform.Position;
        _blood.Play();
        Haptics.Play(HapticPreset.LightImpact);
        _humanPool?.Return(this);
    }
}
