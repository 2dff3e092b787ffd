using System.Numerics;
using ScrapSaucer.Engine.Core;

namespace ScrapSaucer.Engine.Particles;

/// <summary>
/// A particle emitter simulated by the engine and drawn by the host from <see cref="Particles"/>. One emission
/// cycle lasts <see cref="Duration"/> seconds: bursts fire at their times in it and <see cref="EmissionRate"/>
/// emits continuously; a looping system repeats the cycle. Particles leave in a cone around
/// <see cref="EmitDirection"/>, fall with <see cref="Gravity"/>, and fade from the start to the end size and
/// colour over their life. Stepped by game time; nothing is allocated in play: the buffer is sized when the capacity is set or the system is copied.
/// Deactivating the object stops the system and clears its particles.
/// </summary>
public sealed class ParticleSystem : Behaviour
{
    private readonly List<ParticleBurst> _bursts = new();
    [NotCloned]
    private ParticleBuffer? _buffer;
    private int _maxParticles = 256;
    private bool _playing;
    private bool _emitting;
    private float _cycleTime;
    private float _emissionDebt;

    private int _colourTurn;


    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration { get; set; } = 1f;

    public bool Looping { get; set; }

    /// <summary>Start playing each time the system becomes live.</summary>
    public bool PlayOnEnable { get; set; }

    /// <summary>Particles per second while emitting.</summary>
    public float EmissionRate { get; set; }

    public List<ParticleBurst> Bursts => _bursts;

    /// <summary>Seconds a particle lives, give or take <see cref="LifetimeVariation"/>.</summary>
    public float StartLifetime { get; set; } = 1f;

    public float LifetimeVariation { get; set; }

    /// <summary>Units per second at emission, give or take <see cref="SpeedVariation"/>.</summary>
    public float StartSpeed { get; set; } = 5f;

    public float SpeedVariation { get; set; }

    /// <summary>Axis of the emission cone in the emitter's local space.</summary>
    public Vector3 EmitDirection { get; set; } = Vector3.UnitY;

    /// <summary>Half-angle of the emission cone in degrees: 0 a straight jet, 180 every direction.</summary>
    public float SpreadAngle { get; set; } = 25f;

    /// <summary>Particles start this far from the emitter at most, uniformly within a sphere.</summary>
    public float ShapeRadius { get; set; }

    /// <summary>Downward acceleration along world -y, units per second squared.</summary>
    public float Gravity { get; set; }

    public float StartSize { get; set; } = 1f;

    public float EndSize { get; set; } = 1f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    /// <summary>
    /// When set, particles take these colours in turn in place of <see cref="StartColor"/> and keep their own colour,
    /// fading only to <see cref="EndColor"/>'s alpha (confetti).
    /// </summary>
    public Color[]? StartColors { get; set; }

    public SimulationSpace SimulationSpace { get; set; } = SimulationSpace.World;

    /// <summary>Capacity of the particle buffer; emissions beyond it are dropped.</summary>
    public int MaxParticles
    {
        get => _maxParticles;
        set
        {
            _maxParticles = Math.Max(1, value);
            SizeBuffer();
        }
    }

    /// <summary>True from <see cref="Play"/> until <see cref="Stop"/>, or until a one-shot cycle ends and its last particle dies.</summary>
    public bool IsPlaying => _playing;

    public bool IsEmitting => _emitting;

    public int ParticleCount => _buffer?.Count ?? 0;

    /// <summary>The live particles, for drawing; valid until the next simulation step.</summary>
    public ReadOnlySpan<LiveParticle> Particles => _buffer is null ? ReadOnlySpan<LiveParticle>.Empty : _buffer.Live;

    /// <summary>Starts a new emission cycle (the bursts at time 0 fire now); particles already out live on.</summary>
    public void Play()
    {
        _playing = true;
        _emitting = true;
        _cycleTime = 0f;
        _emissionDebt = 0f;
        if (IsLive)
        {
            FireBursts(0f, 0f, includeStart: true);
        }
    }

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/> is set.</summary>
    public void Stop(bool clear = false)
    {
        _playing = false;
        _emitting = false;
        if (clear)
        {
            Clear();
        }
    }

    public void Clear() => _buffer?.Clear();

    /// <summary>Emits <paramref name="count"/> particles at once, playing or not.</summary>
    public void Emit(int count)
    {
        if (count <= 0)
        {
            return;
        }

        var buffer = SizeBuffer();
        var emitter = Transform;
        var local = SimulationSpace == SimulationSpace.Local;
        var origin = local ? Vector3.Zero : emitter.Position;
        var axis = Normalised(local ? EmitDirection : emitter.TransformDirection(EmitDirection));
        var random = World.Random;
        for (var i = 0; i < count && !buffer.IsFull; i++)
        {
            ref var particle = ref buffer.Add();
            var start = ShapeRadius > 0f ? origin + random.InsideUnitSphere() * ShapeRadius : origin;
            var speed = StartSpeed + (SpeedVariation != 0f ? random.Range(-SpeedVariation, SpeedVariation) : 0f);
            var lifetime = StartLifetime + (LifetimeVariation != 0f ? random.Range(-LifetimeVariation, LifetimeVariation) : 0f);
            particle.SimulationPosition = start;
            particle.Velocity = ConeDirection(axis, SpreadAngle, random) * speed;
            particle.Lifetime = MathF.Max(lifetime, 1e-4f);
            particle.Age = 0f;
            particle.Size = StartSize;
            var colours = StartColors;
            particle.StartTint = colours is { Length: > 0 } ? colours[_colourTurn++ % colours.Length] : StartColor;
            particle.Color = particle.StartTint;
            particle.Position = local ? emitter.TransformPoint(start) : start;
        }
    }

    private protected override void EngineEnable()
    {
        SizeBuffer();
        World.Particles.Add(this);
        if (PlayOnEnable || _playing)
        {
            Play();
        }
    }

    private protected override void EngineDisable()
    {
        World.Particles.Remove(this);
        Stop(clear: true);
    }

    /// <summary>One step: age, expire and move particles, then emit for the elapsed part of the cycle.</summary>
    internal void Simulate(float deltaTime)
    {
        if (deltaTime > 0f && _buffer is { Count: > 0 })
        {
            Advance(_buffer, deltaTime);
        }

        if (_emitting && deltaTime > 0f)
        {
            Emission(deltaTime);
        }

        if (_playing && !_emitting && ParticleCount == 0)
        {
            _playing = false;
        }
    }

    private void Advance(ParticleBuffer buffer, float deltaTime)
    {
        var local = SimulationSpace == SimulationSpace.Local;
        var emitter = Transform;
        var gravity = new Vector3(0f, -Gravity, 0f);
        if (local && Gravity != 0f)
        {
            gravity = emitter.InverseTransformDirection(gravity);
        }

        for (var i = buffer.Count - 1; i >= 0; i--)
        {
            ref var particle = ref buffer[i];
            var age = particle.Age + deltaTime;
            if (age >= particle.Lifetime)
            {
                buffer.RemoveAt(i);
                continue;
            }

            particle.Age = age;
            var velocity = particle.Velocity + gravity * deltaTime;
            particle.Velocity = velocity;
            var position = particle.SimulationPosition + velocity * deltaTime;
            particle.SimulationPosition = position;
            particle.Position = local ? emitter.TransformPoint(position) : position;
            var t = age / particle.Lifetime;
            particle.Size = StartSize + (EndSize - StartSize) * t;
            var tint = particle.StartTint;
            particle.Color = StartColors is { Length: > 0 }
                ? tint with { A = tint.A + (EndColor.A - tint.A) * t }
                : Color.LerpUnclamped(tint, EndColor, t);
        }
    }

    private void Emission(float deltaTime)
    {
        var duration = MathF.Max(Duration, 1e-3f);
        var from = _cycleTime;
        var to = from + deltaTime;
        if (to < duration)
        {
            FireBursts(from, to, includeStart: false);
            EmitContinuous(deltaTime);
            _cycleTime = to;
            return;
        }

        FireBursts(from, duration, includeStart: false);
        EmitContinuous(duration - from);
        if (!Looping)
        {
            _emitting = false;
            _cycleTime = duration;
            return;
        }

        // A step longer than a cycle wraps as many times as it covers, so no burst is skipped.
        var remaining = to - duration;
        while (true)
        {
            var end = MathF.Min(remaining, duration);
            FireBursts(0f, end, includeStart: true);
            EmitContinuous(end);
            remaining -= end;
            if (remaining <= 0f || end < duration)
            {
                _cycleTime = end < duration ? end : 0f;
                return;
            }
        }
    }

    private void EmitContinuous(float seconds)
    {
        if (!(EmissionRate > 0f) || !(seconds > 0f))
        {
            return;
        }

        _emissionDebt += EmissionRate * seconds;
        var count = (int)_emissionDebt;
        _emissionDebt -= count;
        Emit(count);
    }

    private void FireBursts(float from, float to, bool includeStart)
    {
        for (var i = 0; i < _bursts.Count; i++)
        {
            var time = _bursts[i].Time;
            if ((includeStart ? time >= from : time > from) && time <= to)
            {
                Emit(_bursts[i].Count);
            }
        }
    }

    // The buffer is sized when the capacity is set or the system copied, never when it first plays: a break enables
    // systems that have never been live. A system left at the default capacity gets its buffer when first enabled.
    private protected override void AfterCopied() => SizeBuffer();

    private protected override void AfterDestroyed()
    {
        if (_buffer is not null)
        {
            World.Particles.ReturnBuffer(_buffer);
            _buffer = null;
        }
    }

    private ParticleBuffer SizeBuffer()
    {
        if (_buffer is null)
        {
            _buffer = World.Particles.RentBuffer(Math.Max(1, _maxParticles));
        }
        else
        {
            _buffer.Resize(_maxParticles);
        }

        return _buffer;
    }

    private static Vector3 Normalised(Vector3 v)
    {
        var length = v.Length();
        return length > 1e-6f ? v / length : Vector3.UnitY;
    }

    /// <summary>A direction drawn uniformly over the cap of the cone of half-angle <paramref name="degrees"/> around the axis.</summary>
    private static Vector3 ConeDirection(Vector3 axis, float degrees, GameRandom random)
    {
        var half = Math.Clamp(degrees, 0f, 180f) * (MathF.PI / 180f);
        var cosMax = MathF.Cos(half);
        var z = cosMax + (1f - cosMax) * random.Value;
        var sin = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        var phi = random.Range(0f, MathF.PI * 2f);
        var helper = MathF.Abs(axis.Y) < 0.99f ? Vector3.UnitY : Vector3.UnitX;
        var u = Vector3.Normalize(Vector3.Cross(helper, axis));
        var w = Vector3.Cross(axis, u);
        return u * (sin * MathF.Cos(phi)) + w * (sin * MathF.Sin(phi)) + axis * z;
    }
}
