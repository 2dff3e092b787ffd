#pragma warning disable CS0169, CS0414
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Physics;
using ScrapSaucer.Game.UI;
using Timer = ScrapSaucer.Game.UI.Timer;

namespace ScrapSaucer.Game.Collection;

public sealed class Part : Behaviour
{
    public bool CanMagnet { get; private set; } = true;

    private Rigidbody _rigidbody = null!;
    private Transform? _endPoint;
    private Transform? _firstPoint;
    private Collider _collider = null!;
    [NotCloned]
    private readonly Timer _timer = new();

    public bool IsClose => default;

    public void SetEnable(Transform firstPoint, Transform endPoint, float particleScale)
    {
    }

    public void SetVelocityToPoint(float speed, float rotateSpeed)
    {
    }

    public void SetDisable()
    {
    }

    protected override void Awake()
    {
    }

    protected override void OnDisable()
    {
    }

    protected override void Update()
    {
    }

    private void DisableRigidbody()
    {
    }

    private void EnableRigidbody()
    {
    }
}
