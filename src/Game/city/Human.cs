#pragma warning disable CS0169
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Effects;
using ScrapSaucer.Engine.Navigation;
using ScrapSaucer.Engine.Physics;
using ScrapSaucer.Game.Foundation;
using ScrapSaucer.Game.UI;
using Timer = ScrapSaucer.Game.UI.Timer;

namespace ScrapSaucer.Game.City;

public sealed class Human : Behaviour
{
    internal NavAgentMotion _navMeshAgent = null!;
    internal ParticleSystem _blood = null!;
    internal float _immortalDelay;
    private Transform[] _points = [];
    private Transform? _point;
    private BasePool<Human>? _humanPool;
    [NotCloned]
    private readonly Timer _timer = new();

    public void Initialise(Transform[] points, BasePool<Human> humanPool)
    {
    }

    public void SetMovePoint()
    {
    }

    protected override void OnEnable()
    {
    }

    protected override void Update()
    {
    }

    protected override void OnTriggerEnter(Collider other)
    {
    }
}
