using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Physics;
using ScrapSaucer.Engine.Platform;
using ScrapSaucer.Engine.Tweens;
using ScrapSaucer.Game.UI;

namespace ScrapSaucer.Game.Collection;

/// <summary>A collectable part: loose until a magnet takes it, then it flies to the first fly point and on to its slot.</summary>
public sealed class Part : Behaviour
{
    private const float ScaleDuration = 0.7f;
    private const float FirstPointTime = 0.5f;
    private const float CloseDistance = 1f;
    // The drop into the collector: how high it hops over the straight line, how fast it tumbles, how small it ends.
    private const float DropArc = 2.4f;
    private const float DropSpinDegrees = 720f;
    private const float DropEndScale = 0.35f;
    private const float DropShrinkFrom = 0.7f;

    public bool CanMagnet { get; private set; } = true;

    /// <summary>The routine a magnet that takes this part runs until the part joins its stack.</summary>
    internal PartCollectDelay CollectDelay => _collectDelay;

    private Rigidbody? _rigidbody;
    private Transform? _endPoint;
    private Transform? _firstPoint;
    private Collider? _collider;
    [NotCloned]
    private readonly Timer _timer = new();

    [NotCloned]
    private readonly PartCollectDelay _collectDelay;

    public Part() => _collectDelay = new PartCollectDelay(this);

    private Vector3 _dropFrom;
    private Vector3 _dropTo;
    private Vector3 _dropScale;
    private Vector3 _dropAxis;
    private float _dropElapsed;
    private float _dropDuration;
    [NotCloned]
    private Action? _onDropped;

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

    /// <summary>
    /// Hops from where the part is into the point over the duration, tumbling and shrinking as it falls in: the
    /// straight line with an arc on top, so it lands from above. The callback runs once, on landing.
    /// </summary>
    public void DropInto(Vector3 target, float duration, Action onDropped)
    {
        Transform.KillTweens();
        _dropFrom = Transform.Position;
        _dropTo = target;
        _dropScale = Transform.LocalScale;
        _dropElapsed = 0f;
        _dropDuration = MathF.Max(duration, 1e-3f);
        var across = Vector3.Cross(target - _dropFrom, Vector3.UnitY);
        _dropAxis = across.LengthSquared() > 1e-6f ? Vector3.Normalize(across) : Vector3.UnitX;
        _onDropped = onDropped;
    }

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

    protected override void Update()
    {
        _timer.UpdateTimer();
        if (_onDropped is not null)
        {
            AdvanceDrop(Time.DeltaTime);
        }
    }

    private void AdvanceDrop(float dt)
    {
        _dropElapsed += dt;
        var t = MathF.Min(1f, _dropElapsed / _dropDuration);
        // Across quickly, then down: the part falls the last stretch instead of sliding in.
        var across = 1f - (1f - t) * (1f - t);
        var position = Vector3.Lerp(_dropFrom, _dropTo, across);
        position.Y = _dropFrom.Y + (_dropTo.Y - _dropFrom.Y) * t + DropArc * 4f * t * (1f - t);
        var transform = Transform;
        transform.Position = t >= 1f ? _dropTo : position;
        transform.Rotation = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(_dropAxis, DropSpinDegrees * MathF.PI / 180f * dt) * transform.Rotation);
        var shrink = t <= DropShrinkFrom ? 1f : 1f - (1f - DropEndScale) * (t - DropShrinkFrom) / (1f - DropShrinkFrom);
        transform.LocalScale = _dropScale * shrink;
        if (t >= 1f)
        {
            var landed = _onDropped;
            _onDropped = null;
            landed!();
        }
    }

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
