using System.Collections;
using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Routines;

namespace ScrapSaucer.Game.UI;

/// <summary>
/// Swells and shrinks a transform for ever, in frames rather than seconds: from its scale S at the end of the delay
/// to 2·S − <see cref="Scale"/> in <see cref="Frames"/> frames and back again.
/// </summary>
public sealed class Pulsator : Behaviour
{
    private float _delay;
    private Vector3 _scale;
    private int _frames = 1;
    private Transform? _transform;
    private Vector3 _origScale;
    private bool _pulseOnEnable = true;
    private WaitForSeconds _delayWait = new(0f);

    /// <summary>Seconds of game time before each started pulse moves.</summary>
    public float Delay
    {
        get => _delay;
        set
        {
            _delay = value;
            _delayWait = new WaitForSeconds(value);
        }
    }

    /// <summary>The scale that fixes the swing: the pulse moves away from it by as much as the start scale differs from it.</summary>
    public Vector3 Scale
    {
        get => _scale;
        set => _scale = value;
    }

    /// <summary>Frames per half cycle; at least 1.</summary>
    public int Frames
    {
        get => _frames;
        set
        {
            if (value < 1)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "A pulse needs at least 1 frame per half cycle.");
            }

            _frames = value;
        }
    }

    public bool PulseOnEnable
    {
        get => _pulseOnEnable;
        set => _pulseOnEnable = value;
    }

    /// <summary>The transform being pulsed.</summary>
    public Transform? Target => _transform;

    /// <summary>Stops any pulse where it stands (an earlier target keeps its current scale) and pulses <paramref name="objTransform"/>.</summary>
    public void StartPulse(Transform objTransform)
    {
        StopAllRoutines();
        _transform = objTransform;
        if (Component.IsAlive(objTransform))
        {
            _origScale = objTransform.LocalScale;
        }

        StartRoutine(PulseRoutine());
    }

    /// <summary>Stops the pulse and puts the target back at the scale it had when the pulse started.</summary>
    public void StopPulse()
    {
        StopAllRoutines();
        if (Component.IsAlive(_transform))
        {
            _transform!.LocalScale = _origScale;
        }
    }

    protected override void Awake()
    {
        _transform = Transform;
        _origScale = Transform.LocalScale;
    }

    protected override void OnEnable()
    {
        if (_pulseOnEnable && _transform is not null)
        {
            StartPulse(_transform);
        }
    }

    protected override void OnDisable() => StopPulse();

    private IEnumerator PulseRoutine()
    {
        yield return _delayWait;
        if (!Component.IsAlive(_transform))
        {
            yield return null;
        }

        if (!Component.IsAlive(_transform))
        {
            yield break;
        }

        var step = (_scale - _transform!.LocalScale) / _frames;
        while (true)
        {
            for (var i = 0; i < _frames; i++)
            {
                if (Component.IsAlive(_transform))
                {
                    _transform!.LocalScale -= step;
                }

                yield return null;
            }

            for (var i = 0; i < _frames; i++)
            {
                if (Component.IsAlive(_transform))
                {
                    _transform!.LocalScale += step;
                }

                yield return null;
            }
        }
    }
}
