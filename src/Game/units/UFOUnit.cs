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
        _stateMachine.AddState(new UFOUnitIdle(_stateMachine, _navMeshAgent, _idlePoint, Transform, TravelSpeed, _ufoRotator, _work));
        _stateMachine.AddState(new UFOUnitSearchingParts(_stateMachine, _navMeshAgent, TravelSpeed, _work));
        _stateMachine.AddState(new UFOUnitGoToTrash(_stateMachine, _trash, _navMeshAgent, TravelSpeed, _work));
        _stateMachine.Initialize<UFOUnitIdle>();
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
