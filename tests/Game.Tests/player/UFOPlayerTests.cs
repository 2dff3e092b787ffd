/*
 * Tests the player component on a saucer assembled in code: saved stats, capacity slots, fly
 * height, steering, lean and event subscriptions. The constructor prepares the world, camera,
 * joystick, upgraders, plate and ground, and Build then adds a saucer wired to them. Tests feed it
 * by setting the stick's direction or by firing the listeners of an upgrader or the magnet, step
 * the world, and read the transforms and stats. The test framework makes a new instance for each
 * case, so a test starts with its own world, and saved values must be stored before Build
 * activates the saucer.
 */
using System.Numerics;
using System.Reflection;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Navigation;
using ScrapSaucer.Engine.Particles;
using ScrapSaucer.Engine.Rendering;
using ScrapSaucer.Game.Collection;
using ScrapSaucer.Game.Foundation;
using ScrapSaucer.Game.Player;
using ScrapSaucer.Game.Save;
using ScrapSaucer.Game.Session;
using ScrapSaucer.Game.UI;
using ScrapSaucer.Game.Upgrades;

namespace ScrapSaucer.Game.Tests.Player;

public sealed class UFOPlayerTests
{
    private const int Groups = 4;
    /// <summary>
    /// The middle of the 100 x 100 mesh, so the short flights in these tests end far from its
    /// edges.
    /// </summary>
    private static readonly Vector3 Start = new(50f, 0f, 50f);

    private readonly World _world = GameWorld.Create(1);
    private readonly JoystickRig _joystick;
    /// <summary>
    /// Tests turn this transform to change which way the stick's forward points.
    /// </summary>
    private readonly Transform _camera;
    private readonly AllUpgrades _allUpgrades;
    private readonly FullPlate _fullPlate;
    private readonly NavMesh _mesh;

    public UFOPlayerTests()
    {
        var camera = new GameObject("camera") { Tag = GameObject.MainCameraTag };
        camera.AddComponent<Camera>();
        _camera = camera.Transform;

        _joystick = new JoystickRig(_world);

        // The upgraders stay asleep: only their events are used.
        var upgraders = new GameObject("upgraders");
        upgraders.SetActive(false);
        _allUpgrades = upgraders.AddComponent<AllUpgrades>();
        _allUpgrades._speedUpgrader = upgraders.AddComponent<SpeedUpgrader>();
        _allUpgrades._strengthUpgrader = upgraders.AddComponent<StrengthUpgrader>();
        _allUpgrades._capacityUpgrader = upgraders.AddComponent<CapacityUpgrader>();
        _allUpgrades._heightFlyUpgrader = upgraders.AddComponent<HeightFlyUpgrader>();

        _fullPlate = new GameObject("full plate").AddComponent<FullPlate>();
        _fullPlate._activeTime = 1f;

        _mesh = new NavMeshBuilder()
            .AddOutline([new Vector2(0f, 0f), new Vector2(100f, 0f), new Vector2(100f, 100f), new Vector2(0f, 100f)])
            .Build();
        _world.Navigation.SetMesh(camera.Scene, _mesh);
    }

    /// <summary>
    /// Keeps the parts that Build creates within reach of the assertions, since the effects, groups
    /// and holder are wired into the player by hand.
    /// </summary>
    private sealed class Saucer
    {
        public UFOPlayer Player = null!;
        public Transform Model = null!;
        public Transform MagnetHolder = null!;
        public Magnet Magnet = null!;
        public GameObject[] Groups = null!;
        public ParticleSystem SpeedEffect = null!;
        public ParticleSystem StrengthEffect = null!;
        public ParticleSystem CapacityEffect = null!;
    }

    [Fact]
    public void SavedStatsReplaceTheSceneValuesExceptAZeroAndAPurchaseIsReadBackAfterARestart()
    {
        // Three cases at once: strength is stored as zero and must leave the scene's 7 alone,
        // capacity is stored as 2 and must replace the scene's 1, and speed and height have no
        // stored value and keep 5 and 1.5.
        _world.Store.SetFloat(SaveConstants.Strength, 0f);
        _world.Store.SetFloat(SaveConstants.Capacity, 2f);

        var first = Build();

        Assert.Equal(5f, first.Player._playerMoveSpeed);
        Assert.Equal(7f, first.Player._playerMagnetStrength);
        Assert.Equal(2f, first.Player._playerCapacity);
        Assert.Equal(1.5f, first.Player._playerHeightFly);

        Raise(_allUpgrades.SpeedUpgrader, new SpeedUpgrade { _value = 12f });
        Raise(_allUpgrades.StrengthUpgrader, new StrengthUpgrade { _value = 9f });

        Assert.Equal(12f, first.Player._playerMoveSpeed);
        Assert.Equal(9f, first.Player._playerMagnetStrength);
        Assert.True(first.SpeedEffect.IsPlaying);
        Assert.True(first.StrengthEffect.IsPlaying);
        Assert.False(first.CapacityEffect.IsPlaying);

        first.Player.GameObject.Destroy();
        // The step lets the destruction take effect before a second saucer is built on the same
        // world and store.
        _world.Step(JoystickRig.Step);
        var restarted = Build();

        // Build sets 5 and 7 again, so reading 12 and 9 here shows that the purchases went into
        // the store and not just into the first player.
        Assert.Equal(12f, restarted.Player._playerMoveSpeed);
        Assert.Equal(9f, restarted.Player._playerMagnetStrength);
        Assert.Equal(12f, Statistics.Speed);
    }

    [Fact]
    public void CapacityShowsWholeGroupsAndAnUpgradeOnlyAddsTheNewOnes()
    {
        // The fraction is dropped: 3.9 opens three groups, not four.
        var saucer = Build(capacity: 3.9f);
        Assert.Equal([true, true, true, false], Shown(saucer));

        // Enabling applies the capacity afresh and can also close groups: going from 3.9 to 2
        // hides the third one.
        saucer.Player.GameObject.SetActive(false);
        saucer.Player._playerCapacity = 2f;
        saucer.Player.GameObject.SetActive(true);
        Assert.Equal([true, true, false, false], Shown(saucer));

        // A taken slot of a shown group stays taken.
        var taken = saucer.Groups[0].Transform.GetChild(0).GameObject;
        taken.SetActive(false);
        // Going from 2 to 4 opens the groups at index 2 and 3 only. The groups already open are
        // not touched, which is why the taken slot stays hidden and the check below looks at the
        // second slot of each group.
        Raise(_allUpgrades.CapacityUpgrader, new CapacityUpgrade { _value = 4f });

        Assert.False(taken.ActiveSelf);
        Assert.Equal([true, true, true, true], Shown(saucer, child: 1));
        Assert.Equal(4f, Statistics.Capacity);
        Assert.True(saucer.CapacityEffect.IsPlaying);

        // Enabling, unlike an upgrade, shows all slots of the open groups again, the taken one
        // included.
        saucer.Player.GameObject.SetActive(false);
        saucer.Player.GameObject.SetActive(true);
        Assert.True(taken.ActiveSelf);

        // A capacity above the number of groups opens the four there are and must not run past the
        // end of the array.
        Raise(_allUpgrades.CapacityUpgrader, new CapacityUpgrade { _value = 10f });
        Assert.Equal([true, true, true, true], Shown(saucer));
    }

    [Fact]
    public void EnablingLiftsModelAndMagnetToTheFlyHeightAndAnUpgradeLiftsThemFurther()
    {
        var saucer = Build(height: 2f);
        // 25 steps of 0.02 s give the lift half a second, enough to reach its target.
        _joystick.StepFrames(25);
        Assert.Equal(2f, saucer.Model.LocalPosition.Y, 1e-4f);
        Assert.Equal(2f, saucer.MagnetHolder.LocalPosition.Y, 1e-4f);

        Raise(_allUpgrades.HeightFlyUpgrader, new HeightFlyUpgrade { _value = 3f });
        // The height upgrade plays the capacity effect; there is no separate one for height.
        Assert.True(saucer.CapacityEffect.IsPlaying);
        Assert.Equal(3f, Statistics.FlyHeight);

        // After 0.24 s the model must be strictly on its way from 2 to 3, so neither a jump to the
        // end nor a lift that has not begun passes. The 13 steps after it complete the half
        // second.
        _joystick.StepFrames(12);
        Assert.InRange(saucer.Model.LocalPosition.Y, 2.1f, 2.95f);
        _joystick.StepFrames(13);
        Assert.Equal(3f, saucer.Model.LocalPosition.Y, 1e-4f);
        Assert.Equal(3f, saucer.MagnetHolder.LocalPosition.Y, 1e-4f);
    }

    // Speed 5 for 10 physics steps of 0.02 s: one unit at full deflection.
    [Theory]
    [InlineData(0f, 1f, 0f, 0f, 0f, 1f)]
    [InlineData(0f, 0.5f, 0f, 0f, 0f, 0.25f)]
    [InlineData(-1f, 0f, 0f, -1f, 0f, 0f)]
    [InlineData(0f, 1f, 90f, 1f, 0f, 0f)]
    [InlineData(1f, 0f, 90f, 0f, 0f, -1f)]
    [InlineData(0f, -1f, 180f, 0f, 0f, 1f)]
    public void TheStickFliesRelativeToTheCameraHeadingWithSpeedGrowingWithDeflection(
        float stickX, float stickY, float cameraYaw, float dx, float dy, float dz)
    {
        // The camera's pitch plays no part.
        _camera.Rotation = EulerAngles.ToQuaternion(50f, cameraYaw, 0f);
        var saucer = Build();

        _joystick.JoyStick.SetExternalDirection(new Vector2(stickX, stickY));
        // Full deflection covers 5 * 10 * 0.02 = 1 unit. Half deflection covers 0.25 and not 0.5,
        // because the deflection scales both the direction and the speed. With the camera turned
        // by 90 degrees, stick forward becomes a flight along positive x.
        _joystick.StepFrames(10);

        var moved = saucer.Player.Transform.Position - Start;
        Assert.Equal(dx, moved.X, 1e-3f);
        Assert.Equal(dy, moved.Y, 1e-3f);
        Assert.Equal(dz, moved.Z, 1e-3f);
    }

    [Fact]
    public void TheModelLeansIntoItsMotionAndLevelsOutAtTheTurnRateOnceTheStickRests()
    {
        var saucer = Build();
        _joystick.JoyStick.SetExternalDirection(new Vector2(0f, 1f));
        // Five steps are 0.1 s, so 10 degrees means a turn rate of 100 degrees per second. The
        // next 20 steps would allow 40 more, but the lean stops at 20.
        _joystick.StepFrames(5);
        Assert.Equal(10f, Angle(Quaternion.Identity, saucer.Model.Rotation), 0.01f);
        _joystick.StepFrames(20);
        var leaned = saucer.Model.Rotation;
        Assert.Equal(20f, Angle(Quaternion.Identity, leaned), 0.01f);
        // Pushing forward lifts the front: the model turns about its x axis only.
        Assert.Equal(0f, Angle(EulerAngles.ToQuaternion(20f, 0f, 0f), leaned), 0.1f);

        _joystick.JoyStick.SetExternalDirection(Vector2.Zero);
        // Levelling out runs at the same rate: from 20 degrees to 10 after 0.1 s and to 0 after
        // 0.2 s.
        _joystick.StepFrames(5);
        Assert.Equal(10f, Angle(Quaternion.Identity, saucer.Model.Rotation), 0.01f);
        _joystick.StepFrames(5);
        // The tolerance is wider here because the arc cosine in Angle magnifies rounding errors
        // when the rotations nearly match.
        Assert.Equal(0f, Angle(Quaternion.Identity, saucer.Model.Rotation), 0.1f);
    }

    [Fact]
    public void DisablingRemovesEverySubscriptionThatEnablingMade()
    {
        var saucer = Build();
        Assert.Equal(1, Subscribers(_allUpgrades.SpeedUpgrader));
        Assert.Equal(1, Subscribers(_allUpgrades.StrengthUpgrader));
        Assert.Equal(1, Subscribers(_allUpgrades.CapacityUpgrader));
        Assert.Equal(1, Subscribers(_allUpgrades.HeightFlyUpgrader));

        // Shows first that the magnet's event does reach the plate while the player is enabled,
        // then hides the plate. Without this the later check that it stays hidden would prove
        // nothing.
        RaiseFull(saucer.Magnet);
        Assert.True(_fullPlate.IsShow);
        _fullPlate.Hide();

        saucer.Player.GameObject.SetActive(false);
        RaiseFull(saucer.Magnet);
        // The stick is pushed while the player is disabled, so a movement subscription left behind
        // would carry the saucer away from Start.
        _joystick.JoyStick.SetExternalDirection(new Vector2(0f, 1f));
        _joystick.StepFrames(5);

        Assert.False(_fullPlate.IsShow);
        Assert.Equal(Start, saucer.Player.Transform.Position);
        Assert.Equal(0, Subscribers(_allUpgrades.SpeedUpgrader));
        Assert.Equal(0, Subscribers(_allUpgrades.StrengthUpgrader));
        Assert.Equal(0, Subscribers(_allUpgrades.CapacityUpgrader));
        Assert.Equal(0, Subscribers(_allUpgrades.HeightFlyUpgrader));
    }

    /// <summary>
    /// Makes a saucer at Start with known scene values: speed 5, strength 7, and the given capacity
    /// and height. The last step activates it, so stored values have been applied and the events
    /// subscribed by the time it is returned.
    /// </summary>
    private Saucer Build(float capacity = 1f, float height = 1.5f)
    {
        var root = new GameObject("saucer");
        // The root must stay inactive until the fields are set and Construct has passed in the
        // input, upgrades and plate, because enabling the player already uses them.
        root.SetActive(false);
        root.Transform.Position = Start;
        var saucer = new Saucer
        {
            Model = new GameObject("model", root.Transform).Transform,
            MagnetHolder = new GameObject("magnet holder", root.Transform).Transform,
            SpeedEffect = new GameObject("speed effect", root.Transform).AddComponent<ParticleSystem>(),
            StrengthEffect = new GameObject("strength effect", root.Transform).AddComponent<ParticleSystem>(),
            CapacityEffect = new GameObject("capacity effect", root.Transform).AddComponent<ParticleSystem>(),
            Groups = new GameObject[Groups],
        };
        saucer.Magnet = new GameObject("magnet", saucer.MagnetHolder).AddComponent<Magnet>();
        for (var i = 0; i < Groups; i++)
        {
            // Each group gets two slots, so a test can take one and still read from the other
            // whether the group is open.
            saucer.Groups[i] = new GameObject($"group {i}", root.Transform);
            new GameObject("slot a", saucer.Groups[i].Transform);
            new GameObject("slot b", saucer.Groups[i].Transform);
        }

        var player = root.AddComponent<UFOPlayer>();
        player._playerMoveSpeed = 5f;
        player._playerMagnetStrength = 7f;
        player._playerCapacity = capacity;
        player._playerHeightFly = height;
        player._speedUpgrade = saucer.SpeedEffect;
        player._strengthUpgrade = saucer.StrengthEffect;
        player._capacityUpgrade = saucer.CapacityEffect;
        player._ufoRotator._rotatable = saucer.Model;
        player._navMeshAgent = root.AddComponent<NavMeshAgent>();
        player._model = saucer.Model;
        player._magnet = saucer.Magnet;
        player._capacitySetter._points = saucer.Groups;
        player.Construct(new UserInput(_joystick.JoyStick), _allUpgrades, _fullPlate);
        root.SetActive(true);
        saucer.Player = player;
        return saucer;
    }

    /// <summary>
    /// Reads one slot per group as the sign of an open group. Pass child 1 when slot 0 has been
    /// taken, or an open group reads as closed.
    /// </summary>
    private static bool[] Shown(Saucer saucer, int child = 0)
    {
        var shown = new bool[Groups];
        for (var i = 0; i < Groups; i++)
        {
            shown[i] = saucer.Groups[i].Transform.GetChild(child).GameObject.ActiveSelf;
        }

        return shown;
    }

    /// <summary>
    /// The angle in degrees between two rotations. The dot product of unit quaternions is the
    /// cosine of half the angle, hence the factor 2. The absolute value is needed because q and -q
    /// are the same rotation, and the cap at 1 keeps rounding from making the arc cosine NaN.
    /// </summary>
    private static float Angle(Quaternion a, Quaternion b) =>
        2f * MathF.Acos(MathF.Min(MathF.Abs(Quaternion.Dot(a, b)), 1f)) * 180f / MathF.PI;

    /// <summary>
    /// Calls the listeners directly, so a purchase can be played while the upgrader's object is
    /// inactive.
    /// </summary>
    private static void Raise<T>(Upgrader<T> upgrader, T upgrade) where T : Upgrade =>
        upgrader._onUpgradeListeners.Invoke(upgrade);

    private static int Subscribers<T>(Upgrader<T> upgrader) where T : Upgrade => upgrader._onUpgradeListeners.Count;

    private static void RaiseFull(Magnet magnet) => magnet._onFullListeners.Invoke();
}
