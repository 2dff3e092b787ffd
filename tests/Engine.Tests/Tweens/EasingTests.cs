/*
 * Checks every easing curve at and beyond both ends of its range, OutQuad at inner points too, and
 * that a tween uses OutQuad unless told otherwise.
 */
using ScrapSaucer.Engine.Tweens;

namespace ScrapSaucer.Engine.Tests.Tweens;

public class EasingTests
{
    /// <summary>
    /// Reads the enum at run time, so a newly added ease is tested without a change here.
    /// </summary>
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (var ease in Enum.GetValues<Ease>())
        {
            data.Add(ease);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void EveryEaseStartsAtZeroAndEndsAtOneExactly(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        // Out of range and NaN clamp instead of extrapolating.
        Assert.Equal(0f, Easing.Evaluate(ease, -0.5f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1.5f));
        Assert.Equal(0f, Easing.Evaluate(ease, float.NaN));
    }

    /// <summary>
    /// The formula is 1 - (1 - t)²: for t = 0.25 that is 1 - 0.5625 = 0.4375.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.4375f)]
    [InlineData(0.5f, 0.75f)]
    [InlineData(0.75f, 0.9375f)]
    [InlineData(1f, 1f)]
    public void OutQuadMatchesItsFormula(float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(Ease.OutQuad, t), 6);

    [Fact]
    public void TweensDefaultToOutQuad()
    {
        var fixture = new TweenFixture();
        var tween = fixture.Target.TweenLocalY(1f, 1f);
        Assert.Equal(Ease.OutQuad, tween.Ease);

        // One frame covers a quarter of the one-second tween to 1, so the position equals the
        // eased value at 0.25.
        fixture.World.StepFrames(1, 0.25f);
        TweenFixture.Near(0.4375f, fixture.Target.LocalPosition.Y);
    }
}
