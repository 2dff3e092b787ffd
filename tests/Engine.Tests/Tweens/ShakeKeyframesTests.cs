/*
 * Checks shake keyframes at two levels. Two tests play a whole shake through a TweenFixture and
 * watch the target's position, which covers repeatability by seed and the exact return to the
 * start. The others call ShakeKeyframes.Build on a KeyframeTrack and read the offsets and
 * durations back, with no world or frames involved. Randomness comes from a seeded generator in
 * both cases, so a failing run can be repeated.
 */
using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Tweens;

namespace ScrapSaucer.Engine.Tests.Tweens;

public class ShakeKeyframesTests
{
    /// <summary>
    /// Rows pair a strength per axis with a randomness from 0 to 180. Some have zero axes, but none
    /// is zero on all three, because the test that requires movement would then fail.
    /// </summary>
    public static TheoryData<Vector3, float> Strengths() => new()
    {
        { new Vector3(1f, 1f, 1f), 90f },
        { new Vector3(0.5f, 2f, 0f), 90f },
        { new Vector3(3f, 0f, 0.2f), 45f },
        { new Vector3(0f, 1f, 0f), 0f },
        { new Vector3(1f, 1f, 0f), 180f },
    };

    [Fact]
    public void TheSameSeedGivesTheSameShake()
    {
        var first = Sample(seed: 7);
        var second = Sample(seed: 7);
        var other = Sample(seed: 8);

        Assert.Equal(first, second);
        Assert.NotEqual(first, other);

        static List<Vector3> Sample(int seed)
        {
            var fixture = new TweenFixture(seed);
            var tween = fixture.Target.ShakePosition(0.5f, new Vector3(1f, 1f, 1f), 10, 90f);
            var positions = new List<Vector3>();
            // The position is recorded after the step, so the list also holds the value written by
            // the frame that ends the tween.
            while (tween.IsActive)
            {
                fixture.StepFrames();
                positions.Add(fixture.Target.LocalPosition);
            }

            return positions;
        }
    }

    [Theory]
    [MemberData(nameof(Strengths))]
    public void AShakeEndsExactlyAtItsStartAndZeroAxesNeverMove(Vector3 strength, float randomness)
    {
        var fixture = new TweenFixture(3);
        var start = new Vector3(2f, 3f, -4f);
        fixture.Target.LocalPosition = start;
        var tween = fixture.Target.ShakePosition(0.8f, strength, 12, randomness);

        var moved = false;
        while (tween.IsActive)
        {
            fixture.StepFrames();
            var p = fixture.Target.LocalPosition;
            for (var axis = 0; axis < 3; axis++)
            {
                // A zero strength must leave the axis bit for bit at its start on each frame, so
                // this comparison has no tolerance.
                if (strength[axis] == 0f)
                {
                    Assert.Equal(start[axis], p[axis]);
                }
            }

            moved |= Vector3.Distance(p, start) > 1e-3f;
        }

        Assert.True(moved, "the shake never moved");
        Assert.Equal(start, fixture.Target.LocalPosition);
    }

    [Theory]
    [MemberData(nameof(Strengths))]
    public void FadingOutNeverGrowsAndSegmentsLengthen(Vector3 strength, float randomness)
    {
        var track = new KeyframeTrack();
        ShakeKeyframes.Build(track, new GameRandom(5), strength, 1f, 10, randomness, fadeOut: true);

        Assert.Equal(10, track.Count);
        var total = 0f;
        // Starting at the largest float lets keyframe 0 pass the no-growth check without a special
        // case.
        var previous = float.MaxValue;
        for (var i = 0; i < track.Count; i++)
        {
            // With strength (0, 1, 0) and 10 keyframes, keyframe 0 has length 1 and keyframe 5 has
            // length 0.5.
            var magnitude = track.OffsetAt(i).Length();
            Assert.True(magnitude <= previous + 1e-5f, $"keyframe {i} grew to {magnitude} from {previous}");
            // Each jump is the full strength less one step of the fade per keyframe (or nothing, when clamped away).
            Assert.True(magnitude == 0f || MathF.Abs(magnitude - strength.Length() * (track.Count - i) / track.Count) < 1e-4f, $"keyframe {i}: {magnitude}");
            previous = magnitude;
            total += track.DurationAt(i);
            if (i > 0)
            {
                Assert.True(track.DurationAt(i) > track.DurationAt(i - 1));
            }
        }

        TweenFixture.Near(1f, total);
        Assert.Equal(Vector3.Zero, track.OffsetAt(track.Count - 1));
    }

    [Fact]
    public void WithoutFadeOutEveryJumpHasTheFullStrengthAndEqualTime()
    {
        var track = new KeyframeTrack();
        var strength = new Vector3(1f, 1f, 1f);
        ShakeKeyframes.Build(track, new GameRandom(9), strength, 0.6f, 10, 90f, fadeOut: false);

        // 10 keyframes per second over 0.6 s make 6, so each lasts 0.1 s.
        Assert.Equal(6, track.Count);
        for (var i = 0; i < track.Count - 1; i++)
        {
            TweenFixture.Near(strength.Length(), track.OffsetAt(i).Length());
            TweenFixture.Near(0.1f, track.DurationAt(i));
        }
    }

    [Fact]
    public void NoRandomnessShakesAlongOneLineSwitchingSides()
    {
        var track = new KeyframeTrack();
        ShakeKeyframes.Build(track, new GameRandom(11), new Vector3(1f, 1f, 1f), 1f, 8, 0f, fadeOut: true);

        var first = Vector3.Normalize(track.OffsetAt(0));
        // The last keyframe is left out because a fading shake ends on a zero offset, which has no
        // direction to normalize.
        for (var i = 1; i < track.Count - 1; i++)
        {
            var along = Vector3.Dot(Vector3.Normalize(track.OffsetAt(i)), first);
            // Both vectors have unit length, so the dot product is 1 on the first keyframe's side
            // and -1 opposite it: i = 1 gives -1, i = 2 gives 1.
            TweenFixture.Near(i % 2 == 0 ? 1f : -1f, along, 1e-4f);
        }
    }
}
