/*
 * Flies the player's saucer and keeps its four stats. Construct hands over the stick, the
 * upgraders and the full-plate display; it has to run before Awake, which checks the saved stats
 * against the upgrade tables, and before OnEnable, which subscribes to the events. From then on
 * the joystick's event drives Move, bought upgrades reach the setters, which also write to
 * Statistics, and FixedUpdate runs the magnet. OnDisable takes the handlers off again.
 */
using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Navigation;
using ScrapSaucer.Engine.Particles;
using ScrapSaucer.Engine.Tweens;
using ScrapSaucer.Game.Collection;
using ScrapSaucer.Game.Foundation;
using ScrapSaucer.Game.Save;
using ScrapSaucer.Game.UI;
using ScrapSaucer.Game.Upgrades;

namespace ScrapSaucer.Game.Player;

/// <summary>
/// The player's saucer: flies by the joystick over the navigation mesh relative to the camera's heading, leans into
/// its motion, runs its magnet every physics step and applies (and saves) the stat upgrades as they are bought.
/// </summary>
public sealed class UFOPlayer : Behaviour
{
    private const float FlyHeightDuration = 0.5f;
    private const float DegToRad = MathF.PI / 180f;

    /// <summary>
    /// These four hold the scene values until Awake, which passes them to SavedStat.Restore as the
    /// fallback; afterwards they are the live stats. StackColumn also reads the capacity on every
    /// late update.
    /// </summary>
    internal float _playerMagnetStrength;
    internal float _playerMoveSpeed;
    internal float _playerCapacity;
    internal float _playerHeightFly;
    internal ParticleSystem _speedUpgrade = null!;
    internal ParticleSystem _capacityUpgrade = null!;
    internal ParticleSystem _strengthUpgrade = null!;
    internal UFORotator _ufoRotator = new();
    internal NavMeshAgent _navMeshAgent = null!;
    internal Transform _model = null!;
    internal Magnet _magnet = null!;
    internal CapacitySetter _capacitySetter = new();
    private NavMeshMove? _navMeshMove;
    private UserInput _userInput = null!;
    private AllUpgrades _allUpgrades = null!;
    private FullPlate _fullPlate = null!;
    /// <summary>
    /// The handlers are created on the first Subscribe and reused, so Unsubscribe removes the same
    /// delegates and enabling again creates no new ones.
    /// </summary>
    private Action<HeightFlyUpgrade>? _onHeightFlyUpgrade;
    private Action<SpeedUpgrade>? _onSpeedUpgrade;
    private Action<CapacityUpgrade>? _onCapacityUpgrade;
    private Action<StrengthUpgrade>? _onStrengthUpgrade;
    private Action<Vector2>? _onJoystickMove;
    private Action? _showFullPlate;
    /// <summary>
    /// The magnet whose OnFull was subscribed, kept apart from _magnet so that OnDisable releases
    /// that one even if the field has been reassigned; null while nothing is subscribed.
    /// </summary>
    private Magnet? _subscribedMagnet;
    private Tween _modelTween;
    private Tween _magnetTween;

    /// <summary>The saucer's magnet, for what reads its hold.</summary>
    public Magnet Magnet => _magnet;

    public void Construct(UserInput userInput, AllUpgrades allUpgrades, FullPlate fullPlate)
    {
        _userInput = userInput;
        _allUpgrades = allUpgrades;
        _fullPlate = fullPlate;
    }

    /// <summary>
    /// The upgrade's value replaces the speed and is not added to it. Statistics gets the same
    /// number, which Awake reads back and looks up in the upgrade table.
    /// </summary>
    public void SetSpeed(SpeedUpgrade speedUpgrade)
    {
        Play(_speedUpgrade);
        _playerMoveSpeed = speedUpgrade.Value;
        Statistics.Speed = _playerMoveSpeed;
    }

    public void SetStrength(StrengthUpgrade strengthUpgrade)
    {
        Play(_strengthUpgrade);
        _playerMagnetStrength = strengthUpgrade.Value;
        Statistics.Strength = _playerMagnetStrength;
    }

    public void SetCapacity(CapacityUpgrade capacityUpgrade)
    {
        Play(_capacityUpgrade);
        _playerCapacity = capacityUpgrade.Value;
        Statistics.Capacity = _playerCapacity;
        // The cast drops any fraction, so a capacity of 7.9 opens as 7.
        _capacitySetter.SetCapacity((int)_playerCapacity);
    }

    public void SetFlyHeight(HeightFlyUpgrade heightFlyUpgrade)
    {
        // The fly height has no effect of its own and shares the capacity one.
        Play(_capacityUpgrade);
        _playerHeightFly = heightFlyUpgrade.Value;
        Statistics.FlyHeight = _playerHeightFly;
        SetFlyHeight();
    }

    /// <summary>
    /// Both running tweens are killed first, so a second upgrade within the half second starts from
    /// the height reached and no two tweens pull at the same transform. Only the local Y is driven,
    /// because SightLineHull places the hull sideways and reads that Y as the fly height.
    /// </summary>
    public void SetFlyHeight()
    {
        _modelTween.Kill();
        _magnetTween.Kill();
        if (Component.IsAlive(_model))
        {
            _modelTween = _model.TweenLocalY(_playerHeightFly, FlyHeightDuration);
        }

        // The magnet's holder is lifted rather than the magnet, which keeps its own local position
        // and is carried along with its trigger.
        var magnetParent = Component.IsAlive(_magnet) ? _magnet.Transform.Parent : null;
        if (magnetParent is not null)
        {
            _magnetTween = magnetParent.TweenLocalY(_playerHeightFly, FlyHeightDuration);
        }
    }

    /// <summary>
    /// Runs for each direction the stick publishes, at most once per physics step. With the camera
    /// at a yaw of 90 degrees, a stick of (0, 1) becomes (1, 0, 0) in the world.
    /// </summary>
    public void Move(Vector2 stickDirection)
    {
        // Only the camera's heading counts: pushing up flies along its horizontal forward.
        var camera = Helpers.Camera;
        var yaw = camera is null ? 0f : camera.Transform.EulerAngles.Y;
        var heading = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * DegToRad);
        var worldDirection = Vector3.Transform(new Vector3(stickDirection.X, 0f, stickDirection.Y), heading);

        // The push counts here and again in the direction's length, which NavMeshMove multiplies
        // by this speed. At a move speed of 8, a stick at 0.5 gives a speed of 4 along a direction
        // of length 0.5, so 2 units a second.
        var speed = MathF.Min(stickDirection.Length(), 1f) * _playerMoveSpeed;
        if (_navMeshMove is not null)
        {
            _navMeshMove.Move(worldDirection, speed);
        }

        _ufoRotator.Rotate(worldDirection);
    }

    /// <summary>
    /// Skips whatever is missing. Calls must be paired with Unsubscribe: a second one in a row
    /// would make Move run twice for every published direction.
    /// </summary>
    public void Subscribe()
    {
        if (_allUpgrades is not null)
        {
            if (_allUpgrades.HeightFlyUpgrader is { } heightFly)
            {
                // The event's delegate type picks the SetFlyHeight overload that takes the
                // upgrade.
                heightFly.onUpgrade += _onHeightFlyUpgrade ??= SetFlyHeight;
            }

            if (_allUpgrades.SpeedUpgrader is { } speed)
            {
                speed.onUpgrade += _onSpeedUpgrade ??= SetSpeed;
            }

            if (_allUpgrades.CapacityUpgrader is { } capacity)
            {
                capacity.onUpgrade += _onCapacityUpgrade ??= SetCapacity;
            }

            if (_allUpgrades.StrengthUpgrader is { } strength)
            {
                strength.onUpgrade += _onStrengthUpgrade ??= SetStrength;
            }
        }

        if (_userInput?.JoyStick is { } joyStick)
        {
            joyStick.onJoystickMove += _onJoystickMove ??= Move;
        }
    }

    /// <summary>
    /// Harmless before any Subscribe, as the handlers are then null and removing null changes
    /// nothing.
    /// </summary>
    public void Unsubscribe()
    {
        if (_allUpgrades is not null)
        {
            if (_allUpgrades.HeightFlyUpgrader is { } heightFly)
            {
                heightFly.onUpgrade -= _onHeightFlyUpgrade;
            }

            if (_allUpgrades.SpeedUpgrader is { } speed)
            {
                speed.onUpgrade -= _onSpeedUpgrade;
            }

            if (_allUpgrades.CapacityUpgrader is { } capacity)
            {
                capacity.onUpgrade -= _onCapacityUpgrade;
            }

            if (_allUpgrades.StrengthUpgrader is { } strength)
            {
                strength.onUpgrade -= _onStrengthUpgrade;
            }
        }

        if (_userInput?.JoyStick is { } joyStick)
        {
            joyStick.onJoystickMove -= _onJoystickMove;
        }
    }

    protected override void Awake()
    {
        if (Component.IsAlive(_navMeshAgent))
        {
            _navMeshMove = new NavMeshMove(_navMeshAgent);
        }

        // A saved 0 cannot be told from nothing saved, so it keeps the scene value.
        var upgrades = _allUpgrades;
        // With a scene speed of 3, a table of 4 and 6 and a saved level of 1, a saved 6 is kept,
        // while a saved 5 is replaced by 4.
        _playerMoveSpeed = SavedStat.Restore(Statistics.Speed, _playerMoveSpeed, upgrades?.SpeedUpgrader, static u => u.Value, nameof(Statistics.Speed));
        _playerHeightFly = SavedStat.Restore(Statistics.FlyHeight, _playerHeightFly, upgrades?.HeightFlyUpgrader, static u => u.Value, nameof(Statistics.FlyHeight));
        _playerMagnetStrength = SavedStat.Restore(Statistics.Strength, _playerMagnetStrength, upgrades?.StrengthUpgrader, static u => u.Value, nameof(Statistics.Strength));
        _playerCapacity = SavedStat.Restore(Statistics.Capacity, _playerCapacity, upgrades?.CapacityUpgrader, static u => u.Value, nameof(Statistics.Capacity));
    }

    protected override void OnEnable()
    {
        Subscribe();
        if (Component.IsAlive(_magnet) && _fullPlate is not null)
        {
            _showFullPlate = _fullPlate.Show;
            _subscribedMagnet = _magnet;
            _magnet.OnFull += _showFullPlate;
        }

        // Applies the capacity and height that Awake settled on, since restoring them raises no
        // upgrade event.
        _capacitySetter.DisableAll();
        _capacitySetter.SetCapacity((int)_playerCapacity);
        SetFlyHeight();
    }

    protected override void OnDisable()
    {
        if (_subscribedMagnet is not null)
        {
            _subscribedMagnet.OnFull -= _showFullPlate;
            _subscribedMagnet = null;
        }

        Unsubscribe();
    }

    protected override void FixedUpdate()
    {
        if (Component.IsAlive(_magnet))
        {
            _magnet.MagnetParts(_playerMagnetStrength);
        }

        // Levels the hull while nothing steers, which includes a finger still within the minimum
        // radius. Without a stick the pattern does not match and the lean is left alone.
        if (_userInput?.JoyStick is { IsMove: false })
        {
            _ufoRotator.RotateToIdentity();
        }
    }

    /// <summary>
    /// A missing or destroyed effect is passed over, so the setters still apply and save their
    /// value.
    /// </summary>
    private static void Play(ParticleSystem? effect)
    {
        if (Component.IsAlive(effect))
        {
            effect!.Play();
        }
    }
}
