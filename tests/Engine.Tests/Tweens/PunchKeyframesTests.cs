/*
 * Checks how a punch, an offset that swings out and dies away, becomes keyframes and how it plays
 * on a target's scale. The first tests call PunchKeyframes.Build on a new track and compare its
 * offsets and durations with worked cases. The others run PunchScale through a TweenFixture frame
 * by frame and watch the scale, up to its return to the start.
 */
using System.Numerics;
using ScrapSaucer.Engine.Tweens;

namespace ScrapSaucer.Engine.Tests.Tweens;

public class PunchKeyframesTests
{
    /// <summary>Punch, duration, vibrato, elasticity, then each keyframe's offset as a multiple of the punch.</summary>
    public static TheoryData<Vector3, float, int, float, float[]> Cases() => new()
    {
        // The worked example: N = 5, swings shrink by a fifth each time.
        { new Vector3(0.3f, 0.3f, 0.3f), 0.5f, 10, 1f, new[] { 1f, -0.8f, 0.6f, -0.4f, 0f } },
        // Elasticity above 1 acts as 1; a short punch still has two keyframes.
        { new Vector3(0.1f, 0.1f, 0.1f), 0.2f, 10, 10f, new[] { 1f, 0f } },
        // Half elasticity halves only the backward swings.
        { new Vector3(0f, 1f, 0f), 1f, 4, 0.5f, new[] { 1f, -0.375f, 0.5f, 0f } },
        // No vibrato: the minimum of two keyframes.
        { new Vector3(2f, 0f, 0f), 1f, 0, 1f, new[] { 1f, 0f } },
        // 0.7 s x 10 must give 7 even though 0.7 is not exact in float.
        { new Vector3(0f, 0f, 1f), 0.7f, 10, 0f, new[] { 1f, 0f, 5f / 7f, 0f, 3f / 7f, 0f, 0f } },
        // Elasticity below 0 acts as 0.
        { new Vector3(1f, 1f, 0f), 0.3f, 10, -2f, new[] { 1f, 0f, 0f } },
    };

    /// <summary>
    /// Before the last keyframe, which is zero, keyframe i is the punch times 1 - i / n; odd ones
    /// are negated and multiplied by the elasticity, held between 0 and 1. With n = 4 and
    /// elasticity 0.5, keyframe 1 is -(1 - 1/4) × 0.5 = -0.375.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void KeyframesFollowTheDecayingSwings(Vector3 punch, float duration, int vibrato, float elasticity, float[] multiples)
    {
        var track = new KeyframeTrack();
        PunchKeyframes.Build(track, punch, duration, vibrato, elasticity);

        // In these cases the count is vibrato times duration, but at least 2: 10 × 0.5 gives 5,
        // while 0 × 1 gives 2.
        Assert.Equal(multiples.Length, track.Count);
        var total = 0f;
        var n = track.Count;
        for (var i = 0; i < n; i++)
        {
            TweenFixture.Near(punch * multiples[i], track.OffsetAt(i));
            // Swings lengthen: segment i lasts (i + 1) parts of n (n + 1) / 2.
            TweenFixture.Near(duration * (i + 1) / (n * (n + 1) / 2f), track.DurationAt(i));
            total += track.DurationAt(i);
        }

        TweenFixture.Near(duration, total);
        // Compared exactly and not with Near, because any remainder here would leave the target
        // off its start.
        Assert.Equal(Vector3.Zero, track.OffsetAt(n - 1));
    }

    [Fact]
    public void WorkedExampleDurations()
    {
        var track = new KeyframeTrack();
        PunchKeyframes.Build(track, new Vector3(0.3f, 0.3f, 0.3f), 0.5f, 10, 1f);
        // The parts 1 to 5 add up to 15, so the first segment lasts 0.5 × 1 / 15 s and the last
        // 0.5 × 5 / 15 s.
        var expected = new[] { 0.5f / 15, 1f / 15, 1.5f / 15, 2f / 15, 2.5f / 15 };
        for (var i = 0; i < expected.Length; i++)
        {
            TweenFixture.Near(expected[i], track.DurationAt(i));
        }
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    public void APunchReturnsExactlyToItsStart(float elasticity)
    {
        var fixture = new TweenFixture();
        var start = new Vector3(1.3f, 0.7f, 2.1f);
        fixture.Target.LocalScale = start;
        var tween = fixture.Target.PunchScale(new Vector3(0.2f, 0.1f, 0.3f), 0.45f, 10, elasticity);

        fixture.StepUntilStopped(tween);

        // Exact equality on uneven start values: a small float error left over from the swings
        // would fail here.
        Assert.Equal(start, fixture.Target.LocalScale);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void ZeroElasticityNeverCrossesTheStart()
    {
        var fixture = new TweenFixture();
        var punch = new Vector3(0.3f, -0.2f, 0.1f);
        // Projecting onto the unit punch gives one signed distance, so a crossing shows as a
        // negative number even though the punch has mixed signs.
        var direction = Vector3.Normalize(punch);
        fixture.Target.LocalScale = Vector3.One;
        var tween = fixture.Target.PunchScale(punch, 1f, 12, 0f);

        var frames = 0;
        // Without this flag, a tween that never moved would pass the check in the loop.
        var left = false;
        while (tween.IsActive)
        {
            // Twelve keyframes make 78 parts, so the shortest segment lasts 1/78 s and still spans
            // about three of these frames.
            fixture.World.StepFrames(1, 1f / 240f);
            var along = Vector3.Dot(fixture.Target.LocalScale - Vector3.One, direction);
            Assert.True(along >= -1e-6f, $"crossed the start by {along} at frame {frames}");
            left |= along > 0.1f;
            frames++;
        }

        Assert.True(left, "the punch never swung out");
    }

    [Fact]
    public void FullElasticitySwingsToTheOtherSide()
    {
        var fixture = new TweenFixture();
        fixture.Target.LocalScale = Vector3.One;
        var tween = fixture.Target.PunchScale(new Vector3(0.5f, 0f, 0f), 1f, 10, 1f);

        var lowest = 1f;
        while (tween.IsActive)
        {
            fixture.World.StepFrames(1, 1f / 240f);
            lowest = MathF.Min(lowest, fixture.Target.LocalScale.X);
        }

        // With ten keyframes the first backward swing reaches 1 - 0.5 × 0.9 = 0.55; the limit of
        // 0.65 leaves room for frames that miss the turning point.
        Assert.True(lowest < 0.65f, $"lowest x {lowest}");
    }

    [Fact]
    public void AZeroPunchKeepsTheValue()
    {
        var fixture = new TweenFixture();
        fixture.Target.LocalScale = new Vector3(2f, 2f, 2f);
        var tween = fixture.Target.PunchScale(Vector3.Zero, 0.5f);

        fixture.StepFrames(3);
        // Checked after a few frames as well as at the end, since a wrong value in between would
        // be gone once the punch returns to its start.
        Assert.Equal(new Vector3(2f, 2f, 2f), fixture.Target.LocalScale);
        fixture.StepUntilStopped(tween);
        Assert.Equal(new Vector3(2f, 2f, 2f), fixture.Target.LocalScale);
    }
}
