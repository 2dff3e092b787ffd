#pragma warning disable CS0169
using System.Collections;
using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Effects;
using ScrapSaucer.Engine.Physics;
using ScrapSaucer.Game.Levels;

namespace ScrapSaucer.Game.Collection;

public sealed class Trash : Behaviour
{
    internal float _flyDelay = 0.5f;
    internal float _flyDuration = 0.7f;
    internal Collider _collider = null!;
    internal ParticleSystem _sphereParticle = null!;
    internal ParticleSystem _onGetPart = null!;
    private readonly HashSet<Magnet> _magnets = new(5);
    private MoneyCounter _moneyCounter = null!;
    private DayFiller _dayFiller = null!;
    private Vector3 _startSphereScale;

    public void Construct(MoneyCounter moneyCounter, DayFiller dayFiller)
    {
        _moneyCounter = moneyCounter;
        _dayFiller = dayFiller;
    }

    protected override void Start()
    {
    }

    protected override void OnTriggerEnter(Collider other)
    {
    }

    protected override void OnTriggerExit(Collider other)
    {
    }

    private IEnumerator FlyRoutine(Magnet magnet)
    {
        yield break;
    }

    private void OnPartMoved(Part part)
    {
    }
}
