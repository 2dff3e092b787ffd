using FSM;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Navigation;
using ScrapSaucer.Engine.Tweens;
using ScrapSaucer.Game.Collection;
using ScrapSaucer.Game.Player;

namespace ScrapSaucer.Game.Units;

/// <summary>
/// A helper saucer with its own magnet and stack. It escorts its idle point, goes after loose parts and open
/// breakable things near the player, and takes its load to the trash collector, which pays as for the player.
/// </summary>
public sealed class UFOUnit : Behaviour
{
    private const float CapacityDuration = 0.5f;

    internal float _magnetStrength;
    internal float _moveSpeed;
    internal float _capacity;
    internal UFORotator _ufoRotator = new();
    internal Transform _model = null!;
    internal Magnet _magnet = null!;
    internal NavMeshAgent _navMeshAgent = null!;
    internal Transform _idlePoint = null!;
    internal Trash _trash = null!;
    internal UnitWork? _work;

    [NotCloned]
    private readonly StateMachine _stateMachine = new();
    [NotCloned]
    private UFOUnitIdle? _idle;
    [NotCloned]
    private UFOUnitSearchingParts? _searching;
    [NotCloned]
    private UFOUnitGoToTrash? _toTrash;

    public State CurrentState => _stateMachine.CurrentState;

    public Magnet Magnet => _magnet;

    internal float TravelSpeed { get; private set; }

    protected override void Awake()
    {
        _idlePoint = Transform.Parent!;
        Transform.DetachFromParent();
        SetCapacity();

        TravelSpeed = World.Random.Range(_moveSpeed * 0.5f, _moveSpeed);
        _work?.Attach(this);
        PrepareStates();
        _idle!.SetIdlePoint(_idlePoint);
        _idle.SetMoveSpeed(TravelSpeed);
        _searching!.SetMoveSpeed(TravelSpeed);
        _toTrash!.SetMoveSpeed(TravelSpeed);
        _stateMachine.Initialize<UFOUnitIdle>();
    }

    /// <summary>
    /// Makes the states once every reference is in place and before the unit first wakes, so a unit built ahead for a
    /// purchase makes nothing when bought. The speed and the escorted point are given when it wakes: the speed is
    /// drawn then, in the order the draws have always come.
    /// </summary>
    internal void PrepareStates()
    {
        if (_idle is not null)
        {
            return;
        }

        _idle = new UFOUnitIdle(_stateMachine, _navMeshAgent, Transform, Transform, 0f, _ufoRotator, _work);
        _searching = new UFOUnitSearchingParts(_stateMachine, _navMeshAgent, 0f, _work);
        _toTrash = new UFOUnitGoToTrash(_stateMachine, _trash, _navMeshAgent, 0f, _work);
        _stateMachine.AddState(_idle);
        _stateMachine.AddState(_searching);
        _stateMachine.AddState(_toTrash);
    }

    protected override void Update()
    {
        _stateMachine.CurrentState.LogicUpdate();
        _ufoRotator.RotateToIdentity();
    }

    protected override void FixedUpdate()
    {
        _stateMachine.CurrentState.PhysicsUpdate();
        if (Component.IsAlive(_magnet))
        {
            _magnet.MagnetParts(_magnetStrength);
        }
    }

    protected override void OnDestroy() => _work?.Detach();

    private void SetCapacity()
    {
        if (Component.IsAlive(_model))
        {
            _model.TweenLocalY(_capacity, CapacityDuration);
        }

        if (Component.IsAlive(_magnet) && _magnet.Transform.Parent is { } holder)
        {
            holder.TweenLocalY(_capacity, CapacityDuration);
        }
    }
}
