using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Rendering;

namespace ScrapSaucer.Engine.Tweens;

/// <summary>
/// The pooled state of one tween. <see cref="Id"/> changes every time the object is handed out and is 0 once the
/// tween is killed, which is how <see cref="Tween"/> handles tell a live tween from a recycled one.
/// </summary>
internal sealed class TweenCore
{
    private const float MinSnapSeconds = 1e-5f;

    private Func<float>? _getter;
    private Action<float>? _setter;
    // Made with the object, not at its first punch or shake, so reusing a pooled tween for keyframes allocates nothing.
    private readonly KeyframeTrack _ownTrack = new();

    public TweenCore(TweenSystem system) => System = system;

    public TweenSystem System { get; }

    public long Id { get; private set; }

    public object? Target { get; private set; }

    public TweenProperty Property { get; private set; }

    public Vector4 From { get; private set; }

    public Vector4 To { get; set; }

    /// <summary>Set for punches and shakes: the value is the start plus the track's offset.</summary>
    public KeyframeTrack? Track { get; private set; }

    public float Duration { get; private set; }

    public float Position { get; private set; }

    public float Elapsed { get; private set; }

    public Ease Ease { get; set; }

    public bool IsPlaying { get; private set; }

    public bool IsComplete { get; private set; }

    public bool IsBackwards { get; private set; }

    public bool AutoKill { get; set; }

    public bool HasStarted { get; private set; }

    public bool IsKilled { get; private set; }

    public Action? UpdateCallback { get; set; }

    public Action? RewindCallback { get; set; }

    public Action? CompleteCallback { get; set; }

    public Action? PauseCallback { get; set; }

    public void Begin(long id, TweenProperty property, object? target, float duration)
    {
        Id = id;
        Property = property;
        Target = target;
        Duration = float.IsNaN(duration) || duration < 0f ? 0f : duration;
        Position = 0f;
        Elapsed = 0f;
        Ease = Ease.OutQuad;
        IsPlaying = true;
        IsComplete = false;
        IsBackwards = false;
        AutoKill = true;
        HasStarted = false;
        IsKilled = false;
        From = default;
        To = default;
    }

    public void SetAccessors(Func<float> getter, Action<float> setter)
    {
        _getter = getter;
        _setter = setter;
    }

    /// <summary>Switches the tween to keyframes; the returned track is this object's own and is reused.</summary>
    public KeyframeTrack UseTrack()
    {
        Track = _ownTrack;
        return Track;
    }

    /// <summary>Drops every reference the tween held so a pooled object keeps nothing alive.</summary>
    public void Clear()
    {
        Id = 0;
        Target = null;
        Track = null;
        _getter = null;
        _setter = null;
        UpdateCallback = null;
        RewindCallback = null;
        CompleteCallback = null;
        PauseCallback = null;
    }

    public bool TargetExists() => Target switch
    {
        Component component => !component.IsDestroyed,
        GameObject gameObject => !gameObject.IsDestroyed,
        _ => true,
    };

    /// <summary>One frame of the tween, with its callbacks in the order update, rewind, complete, pause.</summary>
    public void Advance(float deltaTime)
    {
        if (IsKilled)
        {
            return;
        }

        // Checked for idle kept tweens too, so a tween of a destroyed object never lingers in the list.
        if (!TargetExists())
        {
            Kill(complete: false);
            return;
        }

        if (!IsPlaying)
        {
            return;
        }

        if (!HasStarted)
        {
            From = Read();
            HasStarted = true;
        }

        var id = Id;
        var before = Position;
        var rewound = false;
        var completed = false;
        // Frame steps summed in float miss an end by an ulp or so; within the snap they count as arrived, so a
        // tween never needs an extra sliver of a frame to finish.
        var snap = Math.Max(MinSnapSeconds, Duration * 1e-6f);
        if (IsBackwards)
        {
            Position -= deltaTime;
            if (Position <= snap)
            {
                Position = 0f;
            }

            if (Position < Duration)
            {
                IsComplete = false;
            }

            if (Position <= 0f)
            {
                // Also for a zero-length tween, whose start and end positions are the same.
                IsComplete = false;
                IsPlaying = false;
                rewound = true;
            }
        }
        else
        {
            Position += deltaTime;
            if (Position >= Duration - snap)
            {
                Position = Duration;
            }

            if (Position >= Duration)
            {
                IsPlaying = false;
                IsComplete = true;
                completed = true;
            }
        }

        Elapsed += Math.Abs(Position - before);
        Apply();

        if (!Fire(UpdateCallback, id) || rewound && !Fire(RewindCallback, id) || completed && !Fire(CompleteCallback, id))
        {
            return;
        }

        if ((rewound || completed) && !IsPlaying && (!IsComplete || !AutoKill) && !Fire(PauseCallback, id))
        {
            return;
        }

        if (completed && IsComplete && !IsPlaying && AutoKill)
        {
            Kill(complete: false);
        }
    }

    public void PlayForward()
    {
        IsBackwards = false;
        // A completed tween stays where it is: nothing to play, nothing to report.
        IsPlaying = !IsComplete;
    }

    public void PlayBackwards()
    {
        IsBackwards = true;
        // At the start already: stop there quietly rather than keep going forwards.
        IsPlaying = IsComplete || Position > 0f;
    }

    public void Pause()
    {
        if (!IsPlaying)
        {
            return;
        }

        IsPlaying = false;
        PauseCallback?.Invoke();
    }

    public void Restart()
    {
        Position = 0f;
        Elapsed = 0f;
        IsComplete = false;
        IsBackwards = false;
        IsPlaying = true;
        if (HasStarted && TargetExists())
        {
            Apply();
        }
    }

    public void Kill(bool complete)
    {
        if (IsKilled)
        {
            return;
        }

        // A tween that has already completed (a kept one at its end, or one inside its own complete callback)
        // has reported it: completing it again would fire the callback twice, or recurse without end.
        if (complete && !IsComplete && TargetExists())
        {
            if (!HasStarted)
            {
                From = Read();
                HasStarted = true;
            }

            Position = Duration;
            IsComplete = true;
            IsPlaying = false;
            IsBackwards = false;
            Apply();
            if (!Fire(CompleteCallback, Id))
            {
                return;
            }
        }

        IsKilled = true;
        IsPlaying = false;
        Id = 0;
        System.OnKilled();
    }

    private bool Fire(Action? callback, long id)
    {
        callback?.Invoke();
        return !IsKilled && Id == id;
    }

    private void Apply()
    {
        if (Track is not null)
        {
            var offset = Track.Evaluate(Position, Duration, Ease);
            Write(From + new Vector4(offset, 0f));
            return;
        }

        var ratio = Duration > 0f ? Position / Duration : IsComplete ? 1f : 0f;
        var e = Easing.Evaluate(Ease, ratio);
        // Both ends are written as given so a tween lands exactly on its values.
        if (e >= 1f && ratio >= 1f)
        {
            Write(To);
        }
        else if (e <= 0f && ratio <= 0f)
        {
            Write(From);
        }
        else
        {
            Write(From + (To - From) * e);
        }
    }

    private Vector4 Read()
    {
        switch (Property)
        {
            case TweenProperty.Position:
                return new Vector4(((Transform)Target!).Position, 0f);
            case TweenProperty.LocalPosition:
                return new Vector4(((Transform)Target!).LocalPosition, 0f);
            case TweenProperty.LocalPositionY:
                return new Vector4(((Transform)Target!).LocalPosition.Y, 0f, 0f, 0f);
            case TweenProperty.LocalScale:
                return new Vector4(((Transform)Target!).LocalScale, 0f);
            case TweenProperty.LocalScaleX:
                return new Vector4(((Transform)Target!).LocalScale.X, 0f, 0f, 0f);
            case TweenProperty.RendererColor:
                return ToVector(((MeshRenderer)Target!).Color);
            case TweenProperty.TargetColor:
                return ToVector(((IColorTarget)Target!).Color);
            case TweenProperty.SizeDelta:
                return new Vector4(((RectTransform)Target!).SizeDelta, 0f, 0f);
            case TweenProperty.AnchoredPosition:
                return new Vector4(((RectTransform)Target!).AnchoredPosition, 0f, 0f);
            default:
                return new Vector4(_getter!(), 0f, 0f, 0f);
        }
    }

    private void Write(Vector4 value)
    {
        switch (Property)
        {
            case TweenProperty.Position:
                ((Transform)Target!).Position = AsVector3(value);
                break;
            case TweenProperty.LocalPosition:
                ((Transform)Target!).LocalPosition = AsVector3(value);
                break;
            case TweenProperty.LocalPositionY:
                {
                    var transform = (Transform)Target!;
                    var local = transform.LocalPosition;
                    local.Y = value.X;
                    transform.LocalPosition = local;
                    break;
                }

            case TweenProperty.LocalScale:
                ((Transform)Target!).LocalScale = AsVector3(value);
                break;
            case TweenProperty.LocalScaleX:
                {
                    var transform = (Transform)Target!;
                    var scale = transform.LocalScale;
                    scale.X = value.X;
                    transform.LocalScale = scale;
                    break;
                }

            case TweenProperty.RendererColor:
                ((MeshRenderer)Target!).Color = ToColor(value);
                break;
            case TweenProperty.TargetColor:
                ((IColorTarget)Target!).Color = ToColor(value);
                break;
            case TweenProperty.SizeDelta:
                ((RectTransform)Target!).SizeDelta = new Vector2(value.X, value.Y);
                break;
            case TweenProperty.AnchoredPosition:
                ((RectTransform)Target!).AnchoredPosition = new Vector2(value.X, value.Y);
                break;
            default:
                _setter!(value.X);
                break;
        }
    }

    private static Vector3 AsVector3(Vector4 value) => new(value.X, value.Y, value.Z);

    internal static Vector4 ToVector(Color color) => new(color.R, color.G, color.B, color.A);

    private static Color ToColor(Vector4 value) => new(value.X, value.Y, value.Z, value.W);
}
