/*
 * Builds a small world in which a magnet can collect parts without a real saucer or level. The
 * constructor wires an inactive saucer with magnet, ray and slot groups, then activates it; from
 * then on the driver calls the magnet in each physics step. Tests add parts, step the world and
 * read the outcome from the parts, the slots and the recorded haptics. An active slot is free and
 * an inactive one is taken.
 */
using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Layout;
using ScrapSaucer.Engine.Physics;
using ScrapSaucer.Engine.Platform;
using ScrapSaucer.Game.Collection;
using ScrapSaucer.Game.Foundation;
using ScrapSaucer.Game.Player;
using ScrapSaucer.Game.Session;

namespace ScrapSaucer.Game.Tests.Collection;

/// <summary>A saucer with a magnet and a stack of slot groups, driven like a saucer does it, plus loose parts.</summary>
internal sealed class CollectionRig : IStepRig
{
    /// <summary>
    /// Seconds per step, so 0.1 s is five steps. Speeds in the tests are worked out from it: a
    /// strength of 20 means 0.4 units a step.
    /// </summary>
    public const float Step = 0.02f;

    /// <summary>
    /// Each entry of groups is the number of slots in one group; an empty array gives a stack that
    /// can hold nothing.
    /// </summary>
    public CollectionRig(int[] groups, float collectDelay = 0.1f, float strength = 20f, float magnetRadius = 3f, int seed = 4)
    {
        World = GameWorld.Create(seed);
        Haptics = new RecordingHaptics();
        World.Effects.Haptics = Haptics;

        Saucer = new GameObject("saucer");
        // Stays inactive until all fields are set, because enabling the magnet already works on
        // the stack: it detaches the stack root from the saucer.
        Saucer.SetActive(false);
        Driver = Saucer.AddComponent<MagnetDriver>();
        Driver.Strength = strength;

        var magnetObject = new GameObject("magnet", Saucer.Transform);
        MagnetTrigger = magnetObject.AddComponent<SphereCollider>();
        MagnetTrigger.IsTrigger = true;
        MagnetTrigger.Radius = magnetRadius;
        FirstFlyPoint = new GameObject("first fly point", magnetObject.Transform).Transform;
        FirstFlyPoint.LocalPosition = new Vector3(0f, 2f, 0f);

        var ray = new GameObject("ray", magnetObject.Transform);
        var fireRay = magnetObject.AddComponent<FireRay>();
        fireRay._fireRayData = new FireRayData();
        fireRay._rayTransform = ray.Transform;

        StackRoot = new GameObject("stack", Saucer.Transform).Transform;
        // Far outside the default reach of 3, so a part taken at the magnet has a real flight to
        // its slot.
        StackRoot.LocalPosition = new Vector3(0f, 0f, -20f);
        var layouts = new LayoutGroup3D[groups.Length];
        for (var g = 0; g < groups.Length; g++)
        {
            var group = new GameObject($"group {g}", StackRoot);
            group.Transform.LocalPosition = new Vector3(0f, g, 0f);
            for (var s = 0; s < groups[g]; s++)
            {
                // The flat list runs through the groups in order: for [2, 1] the only slot of the
                // second group is Slots[2].
                Slots.Add(new GameObject($"slot {g}.{s}", group.Transform).Transform);
            }

            layouts[g] = group.AddComponent<LayoutGroup3D>();
        }

        Magnet = magnetObject.AddComponent<Magnet>();
        Magnet._collectDelay = collectDelay;
        Magnet._fireRay = fireRay;
        Magnet._firstFlyPoint = FirstFlyPoint;
        Magnet._partsStacker = new PartsStacker { _transform = StackRoot, _stacks = layouts };
        Driver.Magnet = Magnet;
        Saucer.SetActive(true);
    }

    public World World { get; }

    /// <summary>
    /// The frame length that the shared stepping helpers use for this rig.
    /// </summary>
    float IStepRig.Frame => Step;

    public RecordingHaptics Haptics { get; }

    public GameObject Saucer { get; }

    public MagnetDriver Driver { get; }

    public Magnet Magnet { get; }

    public SphereCollider MagnetTrigger { get; }

    public Transform FirstFlyPoint { get; }

    public Transform StackRoot { get; }

    public List<Transform> Slots { get; } = new();

    /// <summary>
    /// In order of adding; tests identify a part by its index here.
    /// </summary>
    public List<Part> Parts { get; } = new();

    /// <summary>A loose part on a building-like parent, as a broken building leaves it.</summary>
    public Part AddPart(Vector3 position, Transform? parent = null)
    {
        var go = new GameObject($"part {Parts.Count}", parent);
        // Inactive until it has its place, body and collider, so that the part finds them when it
        // wakes and makes no contact at the origin first.
        go.SetActive(false);
        go.Transform.Position = position;
        go.AddComponent<Rigidbody>();
        go.AddComponent<BoxCollider>();
        var part = go.AddComponent<Part>();
        go.SetActive(true);
        Parts.Add(part);
        return part;
    }

    /// <summary>Steps until the condition holds, or fails after the limit.</summary>
    public void RunUntil(Func<bool> condition, float limit = 10f) =>
        Assert.True(this.StepUntil(condition, Stepper.FramesIn(limit, Step)), "condition not reached in time");

    /// <summary>
    /// Counts by each slot's own flag, whatever the state of its parents.
    /// </summary>
    public int FreeSlots()
    {
        var free = 0;
        foreach (var slot in Slots)
        {
            free += slot.GameObject.ActiveSelf ? 1 : 0;
        }

        return free;
    }

    /// <summary>Runs the magnet every physics step, as a saucer does.</summary>
    internal sealed class MagnetDriver : Behaviour
    {
        public Magnet? Magnet { get; set; }

        public float Strength { get; set; }

        /// <summary>
        /// Does nothing while no magnet is set.
        /// </summary>
        protected override void FixedUpdate() => Magnet?.MagnetParts(Strength);
    }
}
