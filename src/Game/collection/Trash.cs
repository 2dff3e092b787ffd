using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Particles;
using ScrapSaucer.Engine.Physics;
using ScrapSaucer.Engine.Platform;
using ScrapSaucer.Engine.Routines;
using ScrapSaucer.Engine.Tweens;
using ScrapSaucer.Game.AnalyticsEvents;
using ScrapSaucer.Game.Foundation;
using ScrapSaucer.Game.Levels;

namespace ScrapSaucer.Game.Collection;

/// <summary>
/// The trash collector: unloads every magnet inside its volume in batches, last part first, paying coins and
/// counting the day's quota for each part that arrives. A magnet that fills up while already inside is unloaded too.
/// </summary>
public sealed class Trash : Behaviour
{
    private const int BatchSize = 10;
    private const int ArrivalsReserved = BatchSize * 4;
    private const float SphereScaleDuration = 0.5f;

    internal float _flyDelay = 0.5f;
    internal float _flyDuration = 0.7f;
    internal Collider _collider = null!;
    internal ParticleSystem _sphereParticle = null!;
    internal ParticleSystem _onGetPart = null!;
    /// <summary>The bin's body, which gives a little bounce as each part drops in.</summary>
    internal Transform? _bin;

    // The magnets inside, each with its unloading routine (which runs on the magnet).
    // The player's and a full squad's magnets may all unload at once: room for them, so none of their visits allocates.
    internal const int MagnetRoom = 16;

    private readonly Dictionary<Magnet, RoutineHandle> _magnets = new(MagnetRoom);
    private MoneyCounter _moneyCounter = null!;
    private DayFiller _dayFiller = null!;
    private Vector3 _startSphereScale;
    private Tween _sphereTween;
    private Tween _binBounce;

    public void Construct(MoneyCounter moneyCounter, DayFiller dayFiller)
    {
        _moneyCounter = moneyCounter;
        _dayFiller = dayFiller;
    }

    protected override void Start()
    {
        // Every part of the level may end up here, each passing through the scene's roots on its way.
        var parts = new List<Part>();
        World.FindObjectsOfType(parts, includeInactive: true);
        Transform.EnsureChildCapacity(Transform.ChildCount + parts.Count);
        GameObject.Scene.EnsureRootCapacity(parts.Count);
        // Enough landings for the batches in flight at once, so the first busy unload makes none.
        for (var i = _arrivals.Count; i < ArrivalsReserved; i++)
        {
            _arrivals.Push(Arrival.Create());
        }

        if (!Component.IsAlive(_sphereParticle))
        {
            return;
        }

        var sphere = _sphereParticle.Transform;
        _startSphereScale = sphere.LocalScale;
        sphere.LocalScale = Vector3.Zero;
    }

    protected override void Awake()
    {
        // A wait of a new length is made at its first use: the first unloading would make it.
        Helpers.GetWait(_flyDelay);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.TryGetComponent<Magnet>(out var magnet) || _magnets.ContainsKey(magnet))
        {
            return;
        }

        _magnets.Add(magnet, default);
        _magnets[magnet] = magnet.StartRoutine(TrashUnloading.Rent(this, magnet));
        ScaleSphere(_startSphereScale);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.GameObject.TryGetComponent<Magnet>(out var magnet) || !_magnets.Remove(magnet, out var routine))
        {
            return;
        }

        // Parts already on their way keep flying and still pay.
        magnet.StopRoutine(routine);
        ScaleSphere(Vector3.Zero);
    }

    /// <summary>Sends up to a batch of the magnet's parts, last first, flying into the bin.</summary>
    internal void UnloadBatch(Magnet magnet)
    {
        for (var i = 0; i < BatchSize && magnet.IsHaveElements; i++)
        {
            var part = magnet.GetPart();
            part.Transform.DetachFromParent();
            var target = Component.IsAlive(_sphereParticle) ? _sphereParticle.Transform.Position : Transform.Position;
            part.DropInto(target, _flyDuration, Arrival.Rent(this, part, firstOfBatch: i == 0));
        }
    }

    /// <summary>What happens when a flying part lands, reused from part to part so unloading allocates nothing.</summary>
    private sealed class Arrival
    {
        private readonly Action _land;
        private Trash _trash = null!;
        private Part _part = null!;
        private bool _firstOfBatch;

        private Arrival() => _land = Land;

        public static Arrival Create() => new();

        public static Action Rent(Trash trash, Part part, bool firstOfBatch)
        {
            var arrival = trash._arrivals.Count > 0 ? trash._arrivals.Pop() : new Arrival();
            arrival._trash = trash;
            arrival._part = part;
            arrival._firstOfBatch = firstOfBatch;
            return arrival._land;
        }

        private void Land()
        {
            var trash = _trash;
            var part = _part;
            var first = _firstOfBatch;
            trash._arrivals.Push(this);
            trash.OnPartMoved(part);
            if (first)
            {
                Haptics.Play(HapticPreset.LightImpact);
            }
        }
    }

    [NotCloned]
    private readonly Stack<Arrival> _arrivals = new();

    private void OnPartMoved(Part part)
    {
        part.GameObject.SetActive(false);
        if (Exists)
        {
            part.Transform.SetParent(Transform);
        }

        _moneyCounter.AddMoney();
        _dayFiller.AddPart();
        RunFigures.PartDelivered();
        if (Component.IsAlive(_onGetPart))
        {
            _onGetPart.Play();
        }

        if (Component.IsAlive(_bin) && !_binBounce.IsPlaying)
        {
            _binBounce = _bin!.PunchScale(new Vector3(0.1f, -0.12f, 0.1f), 0.25f, vibrato: 4);
        }
    }

    private void ScaleSphere(Vector3 scale)
    {
        if (!Component.IsAlive(_sphereParticle))
        {
            return;
        }

        // A new swing replaces one still running rather than fighting it.
        _sphereTween.Kill();
        _sphereTween = _sphereParticle.Transform.TweenLocalScale(scale, SphereScaleDuration);
    }
}
