#pragma warning disable CS0169
using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Game.Foundation;
using ScrapSaucer.Game.UI;
using Timer = ScrapSaucer.Game.UI.Timer;

namespace ScrapSaucer.Game.City;

public sealed class Particle : Behaviour
{
    internal Vector3 _startScale;
    internal float _activeTime;
    private BasePool<Particle>? _pool;
    [NotCloned]
    private readonly Timer _timer = new();

    public void SetParticle(BasePool<Particle> pool)
    {
    }

    public void DisableParticle()
    {
    }

    protected override void Update()
    {
    }
}
