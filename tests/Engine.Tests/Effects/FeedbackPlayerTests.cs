/*
 * Tests a player that runs a list of feedback steps against world time. Each test fills the
 * player's Steps, calls Play and advances the world in fixed frames. Timing tests add call steps
 * that log a name and frame number to a shared list, while others look at the scale, colour or
 * services the effects changed. Several replay or stop the player midway, where leftover steps or
 * half-finished effects would show.
 */
using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Feedback;
using ScrapSaucer.Engine.Particles;
using ScrapSaucer.Engine.Platform;
using ScrapSaucer.Engine.Rendering;

namespace ScrapSaucer.Engine.Tests.Effects;

public sealed class FeedbackPlayerTests
{
    /// <summary>
    /// The delays of 0.09 and 0.19 fall between multiples of this, so rounding cannot move a step
    /// to a neighbouring frame.
    /// </summary>
    private const float Frame = 0.05f;

    private readonly World _world = new(3);
    private readonly GameObject _sign;
    private readonly FeedbackPlayer _player;
    private readonly List<(string Name, int Frame)> _calls = new();

    public FeedbackPlayerTests()
    {
        // Field initialisers run before this body, so the world already exists when the sign is
        // created.
        _sign = new GameObject("sign");
        _player = _sign.AddComponent<FeedbackPlayer>();
    }

    [Fact]
    public void StepsRunInOrderEachDelayAfterThePreviousStep()
    {
        AddCall("a", 0f);
        AddCall("b", 0.09f);
        AddCall("c", 0f);
        AddCall("d", 0.19f);

        _player.Play();
        // A first step without delay runs inside Play, before any frame has passed.
        Assert.Equal(new[] { ("a", 0) }, _calls);

        _world.StepFrames(6, Frame);

        // b is due at 0.09 s and runs in frame 2, at 0.10 s; c follows in the same frame. d waits
        // 0.19 s more, which puts it in frame 6, at 0.30 s.
        Assert.Equal(new[] { ("a", 0), ("b", 2), ("c", 2), ("d", 6) }, _calls);
        Assert.False(_player.IsPlaying);
    }

    [Fact]
    public void IsPlayingLastsUntilTheLastEffectEnds()
    {
        _player.Steps.Add(new PunchScaleFeedback { PunchDuration = 0.28f });
        AddCall("done", 0.09f);
        var completed = 0;
        _player.Completed += () => completed++;

        _player.Play();
        _world.StepFrames(5, Frame);
        // At 0.25 s both steps have started but the 0.28 s punch is still running; the next frame,
        // at 0.30 s, ends it.
        Assert.True(_player.IsPlaying);

        _world.StepFrames(1, Frame);
        Assert.False(_player.IsPlaying);
        Assert.Equal(1, completed);
        // The delay counts from the start of the punch, not its end, so the total is the later of
        // 0.28 and 0.09, not their sum.
        Assert.Equal(0.28f, _player.TotalDuration, 4);
    }

    [Fact]
    public void StopDropsTheStepsNotYetRun()
    {
        AddCall("a", 0f);
        AddCall("b", 0.1f);

        _player.Play();
        _player.Stop();
        _world.StepFrames(4, Frame);

        Assert.Single(_calls);
        Assert.False(_player.IsPlaying);
    }

    [Fact]
    public void PlayWhilePlayingStartsTheSeriesOver()
    {
        AddCall("a", 0f);
        AddCall("b", 0.09f);

        _player.Play();
        _world.StepFrames(1, Frame);
        _player.Play();
        _world.StepFrames(2, Frame);

        // The replay at 0.05 s puts b at 0.14 s, so it runs in frame 3. An entry for frame 2 would
        // mean the first run had carried on.
        Assert.Equal(new[] { ("a", 0), ("a", 1), ("b", 3) }, _calls);
    }

    [Fact]
    public void AStepThatRestartsItsPlayerDoesNotRunTheRestTwice()
    {
        var restarted = false;
        AddCall("a", 0f);
        _player.Steps.Add(new CallFeedback(() =>
        {
            if (!restarted)
            {
                // Set before Play, because Play runs the steps at once and would otherwise recurse
                // without end.
                restarted = true;
                _player.Play();
            }
        }));
        AddCall("c", 0f);

        _player.Play();

        // The inner run plays a and c; the outer run must then give up, or c would appear twice.
        Assert.Equal(new[] { ("a", 0), ("a", 0), ("c", 0) }, _calls);
    }

    [Fact]
    public void RepeatedPunchesSettleOnTheRestingScale()
    {
        _sign.Transform.LocalScale = new Vector3(2f);
        _player.Steps.Add(new PunchScaleFeedback { Punch = new Vector3(0.5f), PunchDuration = 0.4f });

        _player.Play();
        _world.StepFrames(3, Frame);
        Assert.NotEqual(new Vector3(2f), _sign.Transform.LocalScale);
        // Replays while the scale is displaced. Taking that scale as the resting one would leave
        // the sign off 2 once the 0.4 s punch is over.
        _player.Play();
        _world.StepFrames(12, Frame);

        Assert.Equal(new Vector3(2f), _sign.Transform.LocalScale);
    }

    [Fact]
    public void ColourFlashFadesBackToTheOriginalColourEvenWhenReplayed()
    {
        var renderer = _sign.AddComponent<MeshRenderer>();
        renderer.Color = Color.Gray;
        _player.Steps.Add(new ColorFlashFeedback { Renderer = renderer, FlashColor = Color.Red, FlashDuration = 0.2f });

        _player.Play();
        Assert.Equal(Color.Red, renderer.Color);
        _world.StepFrames(2, Frame);
        // Halfway through the fade the colour is no longer gray, so the replay must keep the
        // colour from before the first flash.
        _player.Play();
        _world.StepFrames(6, Frame);

        Assert.Equal(Color.Gray, renderer.Color);
    }

    [Fact]
    public void SoundHapticShakeAndBurstGoThroughTheWorldsServices()
    {
        var services = _world.Effects;
        var audio = new RecordingAudioSink();
        var haptics = new RecordingHaptics();
        services.Audio = audio;
        services.Haptics = haptics;
        var particles = new GameObject("sparks").AddComponent<ParticleSystem>();
        _player.Steps.Add(new SoundFeedback { SoundName = "lock" });
        _player.Steps.Add(new HapticFeedback { Preset = HapticPreset.Success });
        _player.Steps.Add(new CameraShakeFeedback { Strength = 0.4f, ShakeDuration = 0.5f });
        _player.Steps.Add(new ParticleBurstFeedback { Target = particles, Count = 6 });

        _player.Play();

        Assert.Equal(new[] { "lock" }, audio.Played);
        Assert.Equal(new[] { HapticPreset.Success }, haptics.Played);
        // No frame has passed since Play, so the shake is still at full strength.
        Assert.Equal(0.4f, services.CameraShakeStrength, 4);
        Assert.Equal(6, particles.ParticleCount);
    }

    [Fact]
    public void AnInactivePlayerPlaysNothingAndDeactivationStopsIt()
    {
        AddCall("a", 0f);
        AddCall("b", 0.1f);

        _player.Play();
        _sign.SetActive(false);
        _world.StepFrames(4, Frame);
        // Neither this call on the inactive object nor the frames before it may add to the single
        // entry from the first Play.
        _player.Play();

        Assert.Single(_calls);
        Assert.False(_player.IsPlaying);
    }

    /// <summary>
    /// The frame number is read when the step runs, not when it is added.
    /// </summary>
    private void AddCall(string name, float delay) =>
        _player.Steps.Add(new CallFeedback(() => _calls.Add((name, _world.Time.FrameCount))) { Delay = delay });
}
