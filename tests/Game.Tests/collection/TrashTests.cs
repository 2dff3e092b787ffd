/*
 * Tests how a trash volume empties the stack of a magnet that enters it and turns the parts into
 * money and day progress. The constructor puts the trash 40 units from the saucer, so Fill can
 * load the stack at the origin before EnterTrash starts the unloading. Batches of up to ten leave
 * every 0.5 s, and each pays and counts when it lands, 0.7 s later. The tests step between those
 * moments and tell by index which parts have been handed over.
 */
using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Particles;
using ScrapSaucer.Engine.Physics;
using ScrapSaucer.Engine.Platform;
using ScrapSaucer.Game.AnalyticsEvents;
using ScrapSaucer.Game.Collection;
using ScrapSaucer.Game.Levels;
using ScrapSaucer.Game.UI;

namespace ScrapSaucer.Game.Tests.Collection;

public class TrashTests
{
    private static readonly Vector3 TrashPlace = new(40f, 0f, 0f);
    /// <summary>
    /// The size the sphere must grow back to; it stands at zero while no magnet has entered.
    /// </summary>
    private static readonly Vector3 SphereScale = new(2f, 2f, 2f);

    private readonly CollectionRig _rig;
    private readonly Trash _trash;
    private readonly ParticleSystem _sphere;
    private readonly ParticleSystem _onGetPart;
    private readonly MoneyCounter _money;
    private readonly DayFiller _dayFiller;
    /// <summary>
    /// How often the day filler reported full.
    /// </summary>
    private int _dayEnded;

    /// <summary>
    /// The 10 + 10 + 5 = 25 slots match the 25 parts of the day, so one full stack fills the day
    /// once.
    /// </summary>
    public TrashTests()
    {
        _rig = new CollectionRig([10, 10, 5], collectDelay: 0.1f);

        var services = new GameObject("services");
        services.SetActive(false);
        _money = services.AddComponent<MoneyCounter>();
        _money.Construct(services.AddComponent<Analytics>());
        // Per part: a batch of ten pays 50 and a full stack 125.
        _money._addMoney = 5;
        _money._punchScale = new PunchScale { _duration = 0.3f, _transformTween = new GameObject("coin", isUi: true).Transform };
        _dayFiller = services.AddComponent<DayFiller>();
        _dayFiller._fill = new GameObject("bar", isUi: true).RectTransform!;
        _dayFiller._xDeltaSize = 300f;
        services.SetActive(true);
        _dayFiller.SetDayParts(25);
        _dayFiller.OnFull += () => _dayEnded++;

        var collector = new GameObject("trash");
        collector.Transform.Position = TrashPlace;
        var volume = collector.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = new Vector3(6f, 4f, 6f);
        var sphere = new GameObject("sphere", collector.Transform);
        sphere.Transform.LocalPosition = new Vector3(0f, 3f, 0f);
        sphere.Transform.LocalScale = SphereScale;
        _sphere = sphere.AddComponent<ParticleSystem>();
        _onGetPart = new GameObject("burst", collector.Transform).AddComponent<ParticleSystem>();
        _trash = collector.AddComponent<Trash>();
        _trash._collider = volume;
        _trash._sphereParticle = _sphere;
        _trash._onGetPart = _onGetPart;
        _trash.Construct(_money, _dayFiller);
        // One step before any test acts, so that the trash is already running when the magnet
        // comes in.
        _rig.World.Step(CollectionRig.Step);
    }

    /// <summary>
    /// Batches leave at 0, 0.5 and 1 s with parts 15 to 24, 5 to 14 and 0 to 4, and land at 0.7,
    /// 1.2 and 1.7 s. The steps stop shortly after each of these moments.
    /// </summary>
    [Fact]
    public void AFullStackIsUnloadedInBatchesOfTenLastTakenFirstAndEveryPartPaysAndCounts()
    {
        Fill(25);

        EnterTrash();
        Assert.Equal(Range(15, 25), HandedOver());
        _rig.StepSeconds(0.5f);
        Assert.Equal(Range(5, 25), HandedOver());
        Assert.Equal(0, _money.CurrentValue);

        // Each batch lands 0.7 s after it left.
        _rig.StepSeconds(0.24f);
        Assert.Equal(50, _money.CurrentValue);
        _rig.StepSeconds(0.26f);
        Assert.Equal(Range(0, 25), HandedOver());
        // At 1 s the third batch has left but the second is still in the air, so the balance has
        // not moved.
        Assert.Equal(50, _money.CurrentValue);
        _rig.StepSeconds(0.24f);
        Assert.Equal(100, _money.CurrentValue);
        Assert.Equal(0, _dayEnded);
        _rig.StepSeconds(0.5f);

        Assert.Equal(125, _money.CurrentValue);
        Assert.Equal(1, _dayEnded);
        Assert.Equal(300f, _dayFiller._fill.SizeDelta.X);
        // One impact per batch, not per part.
        Assert.Equal(3, _rig.Haptics.Count(HapticPreset.LightImpact));
        Assert.True(_onGetPart.IsPlaying);
        foreach (var part in _rig.Parts)
        {
            Assert.False(part.GameObject.ActiveSelf);
            Assert.Same(_trash.Transform, part.Transform.Parent);
            Assert.Equal(_sphere.Transform.Position, part.Transform.Position);
        }

        Assert.Equal(25, _rig.FreeSlots());
        Assert.False(_rig.Magnet.IsHaveElements);
    }

    /// <summary>
    /// Only the first ten are in flight when the magnet leaves. They pay 50 and free ten slots,
    /// while the other 15 stay in the stack until the next visit.
    /// </summary>
    [Fact]
    public void AMagnetThatLeavesKeepsTheRestWhileThePartsInFlightStillPay()
    {
        Fill(25);
        EnterTrash();
        LeaveTrash();
        _rig.StepSeconds(1f);

        Assert.Equal(50, _money.CurrentValue);
        Assert.Equal(Range(15, 25), HandedOver());
        Assert.Equal(10, _rig.FreeSlots());
        Assert.True(_rig.Magnet.IsHaveElements);

        EnterTrash();
        _rig.StepSeconds(2f);
        Assert.Equal(125, _money.CurrentValue);
        Assert.Equal(25, _rig.FreeSlots());
    }

    [Fact]
    public void TheSphereGrowsWhileAMagnetIsInsideAndShrinksWhenAnyLeaves()
    {
        Assert.Equal(Vector3.Zero, _sphere.Transform.LocalScale);

        // This second magnet stays inside for the whole test, so the sphere shrinks on the first
        // one to leave, not on the last.
        var other = BareMagnet(TrashPlace + new Vector3(0f, 0f, 2f));
        _rig.StepSeconds(0.06f);
        EnterTrash();
        _rig.StepSeconds(0.6f);
        Assert.Equal(SphereScale, _sphere.Transform.LocalScale);

        LeaveTrash();
        _rig.StepSeconds(0.2f);
        // Partway through the shrinking, which rules out a sudden jump to zero.
        Assert.True(_sphere.Transform.LocalScale.X is > 0f and < 2f);
        _rig.StepSeconds(0.4f);
        Assert.Equal(Vector3.Zero, _sphere.Transform.LocalScale);
        Assert.True(other.IsActiveAndEnabled);
    }

    /// <summary>
    /// The magnet brings two triggers into the volume. If each started its own unloading, 20 parts
    /// would be gone at once instead of ten; 0.1 s is too short for a regular second batch.
    /// </summary>
    [Fact]
    public void ASecondColliderOfTheSameMagnetOrAPlainColliderStartsNoSecondUnloading()
    {
        var extra = _rig.Magnet.GameObject.AddComponent<BoxCollider>();
        extra.IsTrigger = true;
        var plain = new GameObject("crate");
        plain.Transform.Position = TrashPlace;
        plain.AddComponent<BoxCollider>();
        Fill(25);

        EnterTrash();
        _rig.StepSeconds(0.1f);

        Assert.Equal(Range(15, 25), HandedOver());
    }

    [Fact]
    public void AHoldFilledWhileInsideIsUnloadedWithoutLeaving()
    {
        EnterTrash();
        _rig.StepSeconds(0.6f);
        for (var i = 0; i < 25; i++)
        {
            // Spread over 2.4 units, so all lie within the magnet's reach of 3 and are taken
            // without moving the saucer.
            _rig.AddPart(TrashPlace + new Vector3(i * 0.1f, 0f, 0f));
        }

        _rig.StepSeconds(4f);

        Assert.Equal(125, _money.CurrentValue);
        Assert.Equal(25, _rig.FreeSlots());
        Assert.False(_rig.Magnet.IsHaveElements);

        // And again for a part taken later on the same visit.
        var late = _rig.AddPart(_rig.Saucer.Transform.Position + new Vector3(0f, 3f, 0f));
        _rig.StepSeconds(1.5f);
        Assert.False(late.GameObject.ActiveSelf);
        Assert.Equal(130, _money.CurrentValue);
    }

    /// <summary>
    /// Half-open: 15 to 25 gives 15 up to 24.
    /// </summary>
    private static List<int> Range(int from, int to) => Enumerable.Range(from, to - from).ToList();

    /// <summary>
    /// Relies on all parts having been taken before: CanMagnet is also true for a part that was
    /// never picked up.
    /// </summary>
    private List<int> HandedOver()
    {
        var indices = new List<int>();
        for (var i = 0; i < _rig.Parts.Count; i++)
        {
            if (_rig.Parts[i].CanMagnet)
            {
                indices.Add(i);
            }
        }

        return indices;
    }

    /// <summary>
    /// Needs the saucer at the origin and a count equal to the free slots, as it ends by checking
    /// that none is left. Waiting until the parts are close to their slots also means their delays
    /// are over, so they can be handed over at once.
    /// </summary>
    private void Fill(int count)
    {
        for (var i = 0; i < count; i++)
        {
            _rig.AddPart(new Vector3(i * 0.1f, 0f, 0f));
        }

        _rig.RunUntil(() => _rig.Parts.TrueForAll(part => part.IsClose));
        Assert.Equal(0, _rig.FreeSlots());
    }

    /// <summary>
    /// The single step lets the contact register, and the first batch leaves within it.
    /// </summary>
    private void EnterTrash()
    {
        _rig.Saucer.Transform.Position = TrashPlace;
        _rig.World.Step(CollectionRig.Step);
    }

    private void LeaveTrash()
    {
        _rig.Saucer.Transform.Position = Vector3.Zero;
        _rig.World.Step(CollectionRig.Step);
    }

    /// <summary>
    /// Just enough of a magnet to be noticed by the trash: no slots, no ray, and no driver to make
    /// it collect.
    /// </summary>
    private Magnet BareMagnet(Vector3 position)
    {
        var go = new GameObject("unit magnet");
        go.SetActive(false);
        go.Transform.Position = position;
        go.AddComponent<SphereCollider>().IsTrigger = true;
        var magnet = go.AddComponent<Magnet>();
        magnet._firstFlyPoint = go.Transform;
        magnet._partsStacker = new PartsStacker { _transform = new GameObject("unit stack").Transform };
        go.SetActive(true);
        return magnet;
    }
}
