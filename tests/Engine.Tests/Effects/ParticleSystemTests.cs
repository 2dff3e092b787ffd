/*
 * Checks how a ParticleSystem emits, ages, caps, copies and clears its particles as a World moves
 * time on. The constructor builds a world, an emitter away from the origin and a system whose
 * particles stand still and live one second; xUnit runs it anew for each test, so settings do not
 * carry over. A test then sets properties, starts emission through Play or Emit, steps the world
 * and reads the particles back. Play follows bursts, rate and cycle, while Emit adds particles
 * directly.
 */
using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Particles;

namespace ScrapSaucer.Engine.Tests.Effects;

public sealed class ParticleSystemTests
{
    private const float Frame = 0.02f;

    /// <summary>
    /// Field initialisers run before the constructor body, so the world exists by the time the
    /// emitter is created without being handed one.
    /// </summary>
    private readonly World _world = new(7);
    private readonly GameObject _emitter;
    private readonly ParticleSystem _system;

    public ParticleSystemTests()
    {
        _emitter = new GameObject("blood");
        _emitter.Transform.Position = new Vector3(3f, 2f, 1f);
        _system = _emitter.AddComponent<ParticleSystem>();
        // Without speed a particle stays where it was born, which lets tests compare positions
        // exactly.
        _system.StartSpeed = 0f;
        _system.StartLifetime = 1f;
    }

    [Fact]
    public void ABurstAtTheStartEmitsItsCountInsidePlay()
    {
        _system.Bursts.Add(new ParticleBurst(0f, 12));
        _system.Bursts.Add(new ParticleBurst(0.3f, 3));

        // The burst at time 0 fires inside Play, before any step. The one at 0.3 s falls within
        // the 0.5 s stepped below, giving 12 + 3 = 15, and the lifetime of 1 s means none has
        // expired yet.
        _system.Play();
        Assert.Equal(12, _system.ParticleCount);
        Assert.True(_system.IsPlaying);

        _world.StepSeconds(0.5f, Frame);
        Assert.Equal(15, _system.ParticleCount);
        foreach (var particle in _system.Particles)
        {
            Assert.Equal(_emitter.Transform.Position, particle.Position);
        }
    }

    [Fact]
    public void ParticlesExpireAfterTheirLifetimeAndAOneShotSystemStops()
    {
        _system.Bursts.Add(new ParticleBurst(0f, 5));
        _system.Duration = 0.2f;
        _system.StartLifetime = 0.5f;

        _system.Play();
        // At 0.46 s the 0.2 s cycle is long over, but the particles live until 0.5 s and keep
        // IsPlaying true. The next 0.06 s reaches 0.52 s, which removes them and ends the play.
        _world.StepSeconds(0.46f, Frame);
        Assert.Equal(5, _system.ParticleCount);
        Assert.True(_system.IsPlaying);

        _world.StepSeconds(0.06f, Frame);
        Assert.Equal(0, _system.ParticleCount);
        Assert.False(_system.IsPlaying);
    }

    [Fact]
    public void SizeAndColourFollowTheParticlesAge()
    {
        _system.StartSize = 1f;
        _system.EndSize = 0f;
        _system.StartColor = Color.White;
        _system.EndColor = new Color(1f, 0f, 0f, 0f);
        _system.Emit(1);

        // Half of the one-second lifetime puts size, green and alpha midway between 1 and 0.
        _world.StepSeconds(0.5f, Frame);

        var particle = _system.Particles[0];
        Assert.Equal(0.5f, particle.Size, 3);
        Assert.Equal(0.5f, particle.Color.G, 3);
        Assert.Equal(0.5f, particle.Color.A, 3);
    }

    [Fact]
    public void GravityPullsParticlesDownByGameTime()
    {
        _system.Gravity = 10f;
        _system.StartLifetime = 5f;
        _system.Emit(1);

        // Fifty steps of 0.02 s give a speed of 10 and a fall of 10 * 0.02² * (1 + 2 + ... + 50) =
        // 5.1, measured below from the emitter's height of 2.
        _world.StepSeconds(1f, Frame);

        var particle = _system.Particles[0];
        Assert.Equal(-10f, particle.Velocity.Y, 3);
        // Semi-implicit steps of 0.02 s land within one step's worth of the exact fall of 5 units.
        Assert.InRange(2f - particle.Position.Y, 5f, 5.11f);
        Assert.Equal(3f, particle.Position.X, 4);
    }

    [Fact]
    public void EmissionRateEmitsAtItsRateOverTheCycle()
    {
        _system.EmissionRate = 10f;
        _system.Duration = 2f;
        // Outliving the test, the particles make ParticleCount equal to the total emitted. At 10
        // per second that is 10 after 1 s and 20 after the 2 s cycle; one fewer is allowed for
        // rounding at the boundary.
        _system.StartLifetime = 10f;

        _system.Play();
        _world.StepSeconds(1f, Frame);
        Assert.InRange(_system.ParticleCount, 9, 10);

        _world.StepSeconds(2f, Frame);
        Assert.InRange(_system.ParticleCount, 19, 20);
        Assert.False(_system.IsEmitting);
    }

    [Fact]
    public void ALoopingSystemRefiresItsBurstsEveryCycleEvenOnLongFrames()
    {
        _system.Looping = true;
        _system.Duration = 0.1f;
        _system.StartLifetime = 10f;
        _system.Bursts.Add(new ParticleBurst(0.05f, 1));

        _system.Play();
        // One step spans several cycles: bursts are due at 0.05, 0.15 and 0.25 s, and the next at
        // 0.35 s lies beyond 0.33 s. Firing once per step would give 1 instead of 3.
        _world.Step(0.33f);

        Assert.Equal(3, _system.ParticleCount);
        Assert.True(_system.IsPlaying);
    }

    [Fact]
    public void TheBufferCapsLiveParticles()
    {
        _system.MaxParticles = 8;
        _system.StartLifetime = 10f;

        _system.Emit(5);
        // Three places are left, so two of these five are dropped without an error.
        _system.Emit(5);

        Assert.Equal(8, _system.ParticleCount);
    }

    [Fact]
    public void ACopyOfAnInactiveTemplateKeepsItsCapAndFirstPlaysWithoutAllocating()
    {
        // Parts and pooled people wait inactive until a break; their first play must not size a buffer then.
        _system.MaxParticles = 8;
        _system.StartLifetime = 10f;
        _system.Bursts.Add(new ParticleBurst(0f, 20));
        _emitter.SetActive(false);
        var copy = GameObject.Instantiate(_system);
        copy.GameObject.SetActive(true);
        copy.Play();
        // This unmeasured round and the step after it come before the first reading, so the
        // measurement covers a replay and its stepping alone.
        copy.Stop(clear: true);
        // The world's own systems size their buffers on its first step; that is not the copy's play.
        _world.StepFrames(1, Frame);

        // The counter belongs to this thread, so tests running in parallel on other threads do not
        // disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        copy.Play();
        _world.StepSeconds(0.1f, Frame);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(8, copy.ParticleCount);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void ADestroyedCopysBufferGoesEmptyToTheNextCopyOfTheSameCap()
    {
        // The next level's copies of the same templates take the last level's buffers instead of making their own.
        const int Cap = 1000;
        _system.MaxParticles = Cap;
        _system.StartLifetime = 10f;
        _emitter.SetActive(false);
        var first = GameObject.Instantiate(_system);
        first.GameObject.SetActive(true);
        first.Emit(6);
        // Destroying the copy releases its buffer with six particles emitted into it; the checks
        // on the second copy show that none of them come along.
        _world.DestroyImmediate(first.GameObject);
        Assert.Equal(0, first.ParticleCount);

        var before = GC.GetAllocatedBytesForCurrentThread();
        var second = GameObject.InstantiateInactive(_system, null);
        var copyBytes = GC.GetAllocatedBytesForCurrentThread() - before;
        second.GameObject.SetActive(true);

        // The ceiling is 40,000 bytes, so a new buffer of 1000 entries at 40 bytes or more each
        // would break it. The floor of 1 shows that the copy itself was measured.
        Assert.InRange(copyBytes, 1, Cap * 40);
        Assert.Equal(0, second.ParticleCount);
        second.Emit(Cap + 5);
        Assert.Equal(Cap, second.ParticleCount);
    }

    [Fact]
    public void StartDirectionsStayInsideTheSpreadCone()
    {
        _system.StartSpeed = 2f;
        _system.SpreadAngle = 30f;
        _system.MaxParticles = 500;
        _system.EmitDirection = Vector3.UnitX;

        _system.Emit(500);

        var widest = 0f;
        foreach (var particle in _system.Particles)
        {
            Assert.Equal(2f, particle.Velocity.Length(), 3);
            // Rounding can push the dot product just past 1, where Acos returns NaN; the clamp
            // prevents that.
            var angle = MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(particle.Velocity), Vector3.UnitX), -1f, 1f)) * 180f / MathF.PI;
            widest = MathF.Max(widest, angle);
        }

        // The lower bound shows that the 500 directions really spread out instead of bunching on
        // the axis; the upper one leaves 0.01 degrees for rounding.
        Assert.InRange(widest, 20f, 30.01f);
    }

    [Fact]
    public void WorldParticlesStayBehindButLocalOnesFollowTheEmitter()
    {
        var local = new GameObject("sparks").AddComponent<ParticleSystem>();
        local.SimulationSpace = SimulationSpace.Local;
        local.StartSpeed = 0f;
        _system.Emit(1);
        local.Emit(1);

        // Both emitters move after emission. The world particle keeps its birth position, while
        // the local one is reported at its emitter's new place.
        _emitter.Transform.Position += new Vector3(5f, 0f, 0f);
        local.Transform.Position = new Vector3(0f, 0f, 9f);
        _world.StepSeconds(0.1f, Frame);

        Assert.Equal(new Vector3(3f, 2f, 1f), _system.Particles[0].Position);
        Assert.Equal(new Vector3(0f, 0f, 9f), local.Particles[0].Position);
    }

    [Fact]
    public void DeactivatingStopsAndClearsAndPlayOnEnableStartsAgain()
    {
        _system.PlayOnEnable = true;
        _system.Bursts.Add(new ParticleBurst(0f, 4));
        _system.Play();

        _emitter.SetActive(false);
        Assert.Equal(0, _system.ParticleCount);
        Assert.False(_system.IsPlaying);
        Assert.DoesNotContain(_system, _world.Particles.Live);

        // PlayOnEnable restarts the system from time 0, so the burst is there before any step.
        _emitter.SetActive(true);
        Assert.Equal(4, _system.ParticleCount);
        Assert.Contains(_system, _world.Particles.Live);
    }

    [Fact]
    public void StopEndsEmissionButLetsParticlesLiveOnUnlessCleared()
    {
        _system.EmissionRate = 100f;
        _system.Looping = true;
        _system.Play();
        _world.StepSeconds(0.1f, Frame);
        var count = _system.ParticleCount;

        _system.Stop();
        _world.StepSeconds(0.1f, Frame);
        // After an explicit Stop, IsPlaying is false even while particles live, unlike a cycle
        // that runs out by itself.
        Assert.False(_system.IsPlaying);
        Assert.Equal(count, _system.ParticleCount);

        _system.Stop(clear: true);
        Assert.Equal(0, _system.ParticleCount);
    }
}
