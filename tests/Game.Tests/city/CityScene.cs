/*
 * Builds the world that the city tests run in and gives them ways to drive it. The constructor
 * works in a fixed order: the world comes first, then the navigation mesh and the services, and
 * each spawner goes live only once its fields are filled. Tests then make buildings, signs,
 * magnets and probes through the factory methods, set level and day by reflection, and move
 * colliders with Touch and Leave, which also step the world. Results are read back from the two
 * recorders and the counts of active children.
 */
using System.Numerics;
using System.Reflection;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Layout;
using ScrapSaucer.Engine.Navigation;
using ScrapSaucer.Engine.Particles;
using ScrapSaucer.Engine.Physics;
using ScrapSaucer.Engine.Platform;
using ScrapSaucer.Engine.Rendering;
using ScrapSaucer.Engine.UI;
using ScrapSaucer.Game.City;
using ScrapSaucer.Game.Collection;
using ScrapSaucer.Game.Foundation;
using ScrapSaucer.Game.Levels;
using ScrapSaucer.Game.Session;
using ScrapSaucer.Game.Upgrades;

namespace ScrapSaucer.Game.Tests.City;

/// <summary>
/// A flat walkable square with the city's services: the strength upgrader and the day setter sit on inactive objects
/// (only their level and day are read), the two spawners are live, and effects are recorded.
/// </summary>
internal sealed class CityScene : IStepRig
{
    public const float Frame = 1f / 60f;

    public CityScene(int seed = 1, int preloadCount = 2, float immortalDelay = 10f, params Vector3[] walkPoints)
    {
        World = GameWorld.Create(seed);
        var effects = World.Effects;
        effects.Audio = Audio;
        effects.Haptics = Haptics;

        var ground = new GameObject("ground");
        var square = new[] { new Vector2(-50, -50), new Vector2(50, -50), new Vector2(50, 50), new Vector2(-50, 50) };
        World.Navigation.SetMesh(ground.Scene, new NavMeshBuilder().AddOutline(square).Build());

        var services = new GameObject("services");
        services.SetActive(false);
        Strength = services.AddComponent<StrengthUpgrader>();
        DaySetter = services.AddComponent<DaySetter>();
        SetDay(1);

        Day = new GameObject("day 1").Transform;
        // With no points passed, the day still gets one walk point, at (20, 0, 0), so people have
        // somewhere to go.
        foreach (var point in walkPoints.Length > 0 ? walkPoints : [new Vector3(20, 0, 0)])
        {
            new GameObject("walk point", Day).Transform.Position = point;
        }

        var spawnerObject = new GameObject("humans");
        // Kept inactive while its fields are set, because enabling the spawner fills its pools
        // from the templates and the preload count.
        spawnerObject.SetActive(false);
        Humans = spawnerObject.AddComponent<HumanSpawner>();
        Humans._preloadCount = preloadCount;
        Humans._manPool = new BasePool<Human> { _item = MakeHuman("man", immortalDelay) };
        Humans._womanPool = new BasePool<Human> { _item = MakeHuman("woman", immortalDelay) };
        Humans._days = [Day];
        Humans.Construct(DaySetter);
        spawnerObject.SetActive(true);

        var particlesObject = new GameObject("particles");
        particlesObject.SetActive(false);
        Particles = particlesObject.AddComponent<ParticlesSpawner>();
        // One preloaded fireball lets a test see the pool go from 1 to 0 on a spawn and back to 1
        // on the return.
        Particles._minParticlesCount = 1;
        Particles._fireBallParticlesPool = new BasePool<Particle> { _item = MakeFireball() };
        particlesObject.SetActive(true);
    }

    public World World { get; }

    /// <summary>
    /// Implemented explicitly because the constant already takes the name Frame in this class.
    /// </summary>
    float IStepRig.Frame => Frame;

    /// <summary>
    /// Created by an initialiser, which runs before the constructor body, so the recorder exists
    /// when it is handed to the world's effects.
    /// </summary>
    public RecordingAudioSink Audio { get; } = new();

    public RecordingHaptics Haptics { get; } = new();

    public StrengthUpgrader Strength { get; }

    public DaySetter DaySetter { get; }

    public Transform Day { get; }

    public HumanSpawner Humans { get; }

    public ParticlesSpawner Particles { get; }

    /// <summary>
    /// Writes the field directly, so no upgrade event is raised. The generic base has to be named
    /// as the type, since GetField does not return private fields that a derived type inherits.
    /// </summary>
    public void SetStrengthLevel(int level) => BackingField(typeof(Upgrader<StrengthUpgrade>), "CurrentUpgradeIndex").SetValue(Strength, level);

    /// <summary>What a purchase does: raise the event while the old level still reads, then advance it.</summary>
    public void BuyStrength()
    {
        Strength._onUpgradeListeners.Invoke(new StrengthUpgrade());
        SetStrengthLevel(Strength.CurrentUpgradeIndex + 1);
    }

    /// <summary>
    /// Lets a test check that objects subscribe and unsubscribe, by comparing the count before and
    /// after.
    /// </summary>
    public int StrengthSubscribers() => Strength._onUpgradeListeners.Count;

    /// <summary>
    /// Days count from 1: day 1 reads the first entry of the spawner's days. Nothing is checked
    /// here, so a test can also set a day that has no entry.
    /// </summary>
    public void SetDay(int day) => BackingField(typeof(DaySetter), "CurrentDay").SetValue(DaySetter, day);

    /// <summary>
    /// Everything is wired while the object is inactive: position, trigger box, model, sign and the
    /// constructed services are in place before SetActive(true) brings the building to life.
    /// Without a lock, the sign field is left unset.
    /// </summary>
    public Building MakeBuilding(Vector3 at, int activeStrength, bool withLock = true, Transform? humanSpawnPoint = null)
    {
        var go = new GameObject("building");
        go.SetActive(false);
        go.Transform.Position = at;
        go.AddComponent<BoxCollider>().IsTrigger = true;
        go.GetComponent<BoxCollider>()!.Size = new Vector3(4, 6, 4);
        var building = go.AddComponent<Building>();
        building._activeStrength = activeStrength;
        building._humanSpawnPoint = humanSpawnPoint;
        Dress(building);
        if (withLock)
        {
            building._lockUI = MakeSign(go.Transform);
        }

        building.Construct(Strength, Humans, Particles);
        go.SetActive(true);
        return building;
    }

    public EasyDestructableObject MakeEasyObject(Vector3 at)
    {
        var go = new GameObject("bench");
        go.SetActive(false);
        go.Transform.Position = at;
        go.AddComponent<BoxCollider>().IsTrigger = true;
        var easy = go.AddComponent<EasyDestructableObject>();
        Dress(easy);
        go.SetActive(true);
        return easy;
    }

    /// <summary>
    /// Under an inactive parent the sign first becomes active together with that parent; with a
    /// null parent it is live from the start. The text and sprite fields are filled before the
    /// feedbacks are authored on the sign.
    /// </summary>
    public LockUI MakeSign(Transform? parent)
    {
        var sign = new GameObject("sign", parent);
        sign.Transform.LocalPosition = new Vector3(0, 7, 0);
        var lockUI = sign.AddComponent<LockUI>();
        lockUI._text = sign.AddComponent<TextRenderer3D>();
        lockUI._spriteRenderer = sign.AddComponent<SpriteRenderer>();
        lockUI._spriteRenderer.Sprite = "lock";
        lockUI._unlockSprite = "unlock";
        LockFeedbacks.Author(lockUI);
        return lockUI;
    }

    /// <summary>A magnet far away with the given free and taken slots in one stack.</summary>
    public Magnet MakeMagnet(int freeSlots, int takenSlots = 0)
    {
        var go = new GameObject("magnet");
        go.SetActive(false);
        go.Transform.Position = new Vector3(0, 0, -40);
        var collider = go.AddComponent<SphereCollider>();
        collider.IsTrigger = true;
        var magnet = go.AddComponent<Magnet>();
        var stack = new GameObject("stack", go.Transform).AddComponent<LayoutGroup3D>();
        for (var i = 0; i < takenSlots + freeSlots; i++)
        {
            // Taken slots come first and are inactive; free ones are active. With takenSlots 1 and
            // freeSlots 2, slot 0 is off and slots 1 and 2 are on.
            new GameObject("slot", stack.Transform).SetActive(i >= takenSlots);
        }

        magnet._partsStacker = new PartsStacker { _stacks = [stack] };
        go.SetActive(true);
        return magnet;
    }

    /// <summary>Any other collider: a part, a person, a car.</summary>
    public Transform MakeProbe()
    {
        // Carries nothing but a trigger sphere, so a reaction to it can only come from code that
        // does not check what touched it.
        var go = new GameObject("probe");
        go.Transform.Position = new Vector3(0, 0, -40);
        go.AddComponent<SphereCollider>().IsTrigger = true;
        return go.Transform;
    }

    /// <summary>Moves into the object's volume and steps two frames, so at least one trigger pass sees it.</summary>
    public void Touch(Transform toucher, Vector3 at)
    {
        toucher.Position = at;
        this.StepFrames(2);
    }

    /// <summary>
    /// Goes back to the spot where magnets and probes are made, and the two frames let the end of
    /// the contact be noticed before the test goes on.
    /// </summary>
    public void Leave(Transform toucher)
    {
        toucher.Position = new Vector3(0, 0, -40);
        this.StepFrames(2);
    }

    /// <summary>
    /// Looks at direct children only and at their own active flag. Pooled objects wait as inactive
    /// children of their spawner, so a plain child count would include them.
    /// </summary>
    public int ActiveChildren<T>(Transform parent)
        where T : Component
    {
        var count = 0;
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            if (child.GameObject.ActiveSelf && child.GetComponent<T>() is not null)
            {
                count++;
            }
        }

        return count;
    }

    public int ActiveHumans => ActiveChildren<Human>(Humans.Transform);

    public int ActiveFireballs => ActiveChildren<Particle>(Particles.Transform);

    /// <summary>
    /// Relies on the name the C# compiler gives an auto-property's field. Turning the property into
    /// one with a hand-written field breaks the lookup, and the throw says so at once instead of
    /// failing later on a null.
    /// </summary>
    private static FieldInfo BackingField(Type type, string property) =>
        type.GetField($"<{property}>k__BackingField", BindingFlags.Instance | BindingFlags.NonPublic)
        ?? throw new InvalidOperationException($"{type.Name}.{property} has no auto-property backing field any more.");

    /// <summary>
    /// Gives the object the two things it swaps between, a visible model and a hidden group of
    /// parts, both as children so they move with it.
    /// </summary>
    private static void Dress(DestructableObject destructable)
    {
        destructable._mainMesh = new GameObject("model", destructable.Transform).AddComponent<MeshRenderer>();
        var parts = new GameObject("parts", destructable.Transform);
        parts.SetActive(false);
        destructable._partsParent = parts;
    }

    /// <summary>
    /// Makes a template for the pool to copy. It stays inactive so that it never walks or gets
    /// touched itself, and the blood is a child so that each person has its own.
    /// </summary>
    private static Human MakeHuman(string name, float immortalDelay)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        go.AddComponent<SphereCollider>().IsTrigger = true;
        var agent = go.AddComponent<NavMeshAgent>();
        var human = go.AddComponent<Human>();
        human._navMeshAgent = agent;
        human._blood = new GameObject("blood", go.Transform).AddComponent<ParticleSystem>();
        human._immortalDelay = immortalDelay;
        return human;
    }

    /// <summary>
    /// The scales differ on purpose in Y and Z: growing must end at (4, 2, 3), with X from the
    /// start scale and the other two from the template, not at (4, 9, 9).
    /// </summary>
    private static Particle MakeFireball()
    {
        var go = new GameObject("fireball");
        go.SetActive(false);
        go.Transform.LocalScale = new Vector3(0f, 2f, 3f);
        var particle = go.AddComponent<Particle>();
        particle._startScale = new Vector3(4f, 9f, 9f);
        particle._activeTime = 2f;
        return particle;
    }
}
