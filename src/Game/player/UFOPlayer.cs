#pragma warning disable CS0414
using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Effects;
using ScrapSaucer.Engine.Navigation;
using ScrapSaucer.Game.Collection;
using ScrapSaucer.Game.UI;
using ScrapSaucer.Game.Upgrades;

namespace ScrapSaucer.Game.Player;

public sealed class UFOPlayer : Behaviour
{
    internal float _playerMagnetStrength;
    internal float _playerMoveSpeed;
    internal float _playerCapacity;
    internal float _playerHeightFly;
    internal ParticleSystem _speedUpgrade = null!;
    internal ParticleSystem _capacityUpgrade = null!;
    internal ParticleSystem _strengthUpgrade = null!;
    internal UFORotator _ufoRotator = new();
    internal NavAgentMotion _navMeshAgent = null!;
    internal Transform _model = null!;
    internal Magnet _magnet = null!;
    internal CapacitySetter _capacitySetter = new();
    private NavMeshMove _navMeshMove = null!;
    private UserInput _userInput = null!;
    private AllUpgrades _allUpgrades = null!;
    private FullPlate _fullPlate = null!;

    public void Construct(UserInput userInput, AllUpgrades allUpgrades, FullPlate fullPlate)
    {
        _userInput = userInput;
        _allUpgrades = allUpgrades;
        _fullPlate = fullPlate;
    }

    public void SetSpeed(SpeedUpgrade speedUpgrade)
    {
    }

    public void SetStrength(StrengthUpgrade strengthUpgrade)
    {
    }

    public void SetCapacity(CapacityUpgrade capacityUpgrade)
    {
    }

    public void SetFlyHeight(HeightFlyUpgrade heightFlyUpgrade)
    {
    }

    public void SetFlyHeight()
    {
    }

    public void Move(Vector2 stickDirection)
    {
    }

    public void Subscribe()
    {
    }

    public void Unsubscribe()
    {
    }

    protected override void Awake()
    {
    }

    protected override void OnEnable()
    {
    }

    protected override void OnDisable()
    {
    }

    protected override void FixedUpdate()
    {
    }
}
