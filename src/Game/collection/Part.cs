using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Effects;
using ScrapSaucer.Engine.Physics;
using ScrapSaucer.Engine.Tweens;
using ScrapSaucer.Game.UI;

namespace ScrapSaucer.Game.Collection;

/// <summary>A collectable part: loose until a magnet takes it, then it flies to the first fly point and on to its slot.</summary>
public sealed class Part : Behaviour
{
    private const float ScaleDuration = 0.7f;
    private const float FirstPointTime = 0.5f;
    private const float CloseDistance = 1f;

    public bool CanMagnet { get; private set; } = true;

    private Rigidbody? _rigidbody;
    private Transform? _endPoint;
    private Transform? _firstPoint;
    private Collider? _collider;
    [NotCloned]
    private readonly Timer _timer = new();

    public bool IsClose =>
        Component.IsAlive(_endPoint) && Vector3.DistanceSquared(Transform.Position, _endPoint!.Position) <= CloseDistance * CloseDistance;

    public void SetEnable(Transform firstPoint, Transform endPoint, float particleScale)
    {
        _endPoint = endPoint;
        _firstPoint = firstPoint;
        Transform.TweenLocalScale(new Vector3(particleScale, particleScale, particleScale), ScaleDuration);
        CanMagnet = false;
        if (_collider is not null)
        {
            _collider.IsTrigger = true;
            _collider.Enabled = false;
        }

        EnableRigidbody();
        _timer.StartTimer(FirstPointTime, null);
        Haptics.Play(HapticPreset.Selection);
    }

    public void SetVelocityToPoint(float speed, float rotateSpeed)
    {
        var target = _timer.IsTick ? _firstPoint : _endPoint;
        if (!Component.IsAlive(target))
        {
            return;
        }

        var transform = Transform;
        transform.Position = MoveTowards(transform.Position, target!.Position, speed);
        if (IsClose || !Component.IsAlive(_endPoint))
        {
            return;
        }

        var toEnd = _endPoint!.Position - transform.Position;
        var length = toEnd.Length();
        var direction = length > 0.00001f ? toEnd / length : Vector3.Zero;
        transform.Rotation *= EulerAngles.ToQuaternion(direction * rotateSpeed);
    }

    public void SetDisable() => CanMagnet = true;

    protected override void Awake()
    {
        _rigidbody = GetComponent<Rigidbody>();
        _collider = GetComponent<Collider>();
        DisableRigidbody();
    }

    protected override void OnDisable()
    {
        // Deactivating a delivered (or otherwise removed) part hands its slot back to the stack.
        if (Component.IsAlive(_endPoint))
        {
            _endPoint!.GameObject.SetActive(true);
        }
    }

    protected override void Update() => _timer.UpdateTimer();

    private static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDelta)
    {
        var offset = target - current;
        var squared = offset.LengthSquared();
        if (squared == 0f || (maxDelta >= 0f && squared <= maxDelta * maxDelta))
        {
            return target;
        }

        return current + offset / MathF.Sqrt(squared) * maxDelta;
    }

    private void DisableRigidbody()
    {
        if (_rigidbody is null)
        {
            return;
        }

        _rigidbody.FreezeRotation = true;
        _rigidbody.IsKinematic = true;
        _rigidbody.UseGravity = false;
    }

    private void EnableRigidbody()
    {
        if (_rigidbody is not null)
        {
            _rigidbody.FreezeRotation = false;
        }
    }
}
