/*
 * Covers the factory methods that create tweens for transforms, renderers, colour targets, UI
 * rectangles and plain floats. The main theory picks a factory by name, reads the driven value
 * through a common Vector4 delegate, and compares it at half time and at the end. The remaining
 * tests cover what that pattern misses: axes a tween must not touch, a float tween tied to an
 * owner's lifetime, and durations of zero or less.
 */
using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Rendering;
using ScrapSaucer.Engine.Tweens;

namespace ScrapSaucer.Engine.Tests.Tweens;

public class TweenFactoryTests
{
    /// <summary>
    /// Start value of the "float" case. xUnit builds a new instance for each test case, so it is 2
    /// whenever a case begins.
    /// </summary>
    private float _value = 2f;

    /// <summary>
    /// These names must match the case labels in the theory below. "float" has no label and is
    /// handled by the default branch, where a misspelt name would also end up.
    /// </summary>
    public static TheoryData<string> Kinds() => new()
    {
        "position", "local position", "local y", "local scale", "local scale x", "renderer colour", "colour target",
        "size delta", "anchored position", "float",
    };

    /// <summary>Each factory reaches three quarters of the way at half time (out-quad) and lands exactly on its end.</summary>
    [Theory]
    [MemberData(nameof(Kinds))]
    public void EachFactoryDrivesItsValueFromStartToEnd(string kind)
    {
        var fixture = new TweenFixture();
        var parent = new GameObject("parent").Transform;
        // The offset parent separates world from local space: with worldPositionStays false the
        // target keeps its local position, so its world X differs from its local X by 10. A
        // factory that mixed up the two spaces would miss its expected end.
        parent.LocalPosition = new Vector3(10f, 0f, 0f);
        fixture.Target.SetParent(parent, worldPositionStays: false);
        var ui = new GameObject("ui", isUi: true).RectTransform!;
        var renderer = fixture.Target.GameObject.AddComponent<MeshRenderer>();
        var swatch = new ColorSwatch();

        // Values with fewer than four components are padded with zeros, so one pair of checks
        // serves vectors, colours and floats alike.
        Func<Vector4> read;
        Vector4 start;
        Vector4 end;
        switch (kind)
        {
            case "position":
                read = () => new Vector4(fixture.Target.Position, 0f);
                start = read();
                end = new Vector4(1f, 2f, 3f, 0f);
                fixture.Target.TweenPosition(new Vector3(1f, 2f, 3f), 1f);
                break;
            case "local position":
                read = () => new Vector4(fixture.Target.LocalPosition, 0f);
                start = read();
                end = new Vector4(-1f, 4f, 2f, 0f);
                fixture.Target.TweenLocalPosition(new Vector3(-1f, 4f, 2f), 1f);
                break;
            case "local y":
                // X and Z get values other than zero so that a factory overwriting them would be
                // noticed. Y goes from 1 to 3 and must stand at 2.5 half way.
                fixture.Target.LocalPosition = new Vector3(5f, 1f, 6f);
                read = () => new Vector4(fixture.Target.LocalPosition, 0f);
                start = read();
                end = new Vector4(5f, 3f, 6f, 0f);
                fixture.Target.TweenLocalY(3f, 1f);
                break;
            case "local scale":
                read = () => new Vector4(fixture.Target.LocalScale, 0f);
                start = read();
                // The zero in Y checks that a scale can shrink to exactly nothing while the other
                // axes grow.
                end = new Vector4(2f, 0f, 3f, 0f);
                fixture.Target.TweenLocalScale(new Vector3(2f, 0f, 3f), 1f);
                break;
            case "local scale x":
                read = () => new Vector4(fixture.Target.LocalScale, 0f);
                start = read();
                end = new Vector4(0f, 1f, 1f, 0f);
                fixture.Target.TweenLocalScaleX(0f, 1f);
                break;
            case "renderer colour":
                read = () => new Vector4(renderer.Color.R, renderer.Color.G, renderer.Color.B, renderer.Color.A);
                start = read();
                end = new Vector4(0.2f, 0.4f, 0f, 0.5f);
                renderer.TweenColor(new Color(0.2f, 0.4f, 0f, 0.5f), 1f);
                break;
            case "colour target":
                read = () => new Vector4(swatch.Color.R, swatch.Color.G, swatch.Color.B, swatch.Color.A);
                start = read();
                end = Vector4.Zero;
                swatch.TweenColor(Color.Clear, 1f);
                break;
            case "size delta":
                read = () => new Vector4(ui.SizeDelta, 0f, 0f);
                start = read();
                end = new Vector4(0f, 30.5f, 0f, 0f);
                ui.TweenSizeDelta(new Vector2(0f, 30.5f), 1f);
                break;
            case "anchored position":
                read = () => new Vector4(ui.AnchoredPosition, 0f, 0f);
                start = read();
                end = new Vector4(-12.25f, 7f, 0f, 0f);
                ui.TweenAnchoredPosition(new Vector2(-12.25f, 7f), 1f);
                break;
            default:
                read = () => new Vector4(_value, 0f, 0f, 0f);
                start = read();
                end = new Vector4(-6f, 0f, 0f, 0f);
                fixture.Tweens.To(() => _value, v => _value = v, -6f, 1f);
                break;
        }

        // Half of the 1 s duration in a single step. Out-quad gives 1 - (1 - 0.5)² = 0.75, so the
        // float case stands at 2 - 8 * 0.75 = -4.
        fixture.World.StepFrames(1, 0.5f);
        var half = read();
        Assert.True(Vector4.Distance(start + (end - start) * 0.75f, half) < 1e-4f, $"half way: {half}");

        fixture.World.StepFrames(1, 0.5f);
        // The end is compared without tolerance, unlike the half-way value, since a tween has to
        // land on the very value it was given.
        Assert.Equal(end, read());
    }

    [Fact]
    public void LocalYLeavesTheOtherAxesFree()
    {
        var fixture = new TweenFixture();
        fixture.Target.TweenLocalY(2f, 1f);
        fixture.World.StepFrames(1, 0.5f);
        // Moves X while the tween is half way. The 9 survives only if the tween reads the current
        // position and replaces Y alone, rather than writing back a vector remembered from its
        // start.
        fixture.Target.LocalPosition = fixture.Target.LocalPosition with { X = 9f };
        fixture.World.StepFrames(1, 0.5f);

        Assert.Equal(new Vector3(9f, 2f, 0f), fixture.Target.LocalPosition);
    }

    [Fact]
    public void AFloatTweenWithATargetEndsWhenTheTargetIsDestroyed()
    {
        var fixture = new TweenFixture();
        var owner = new GameObject("owner");
        var writes = 0;
        // A float tween has no object of its own, so the owner is passed as the target. The setter
        // counts its calls, which shows whether the tween still writes after the owner is gone.
        var tween = fixture.Tweens.To(() => 0f, _ => writes++, 1f, 1f, owner);
        fixture.StepFrames();
        Assert.Same(owner, tween.Target);

        fixture.World.DestroyImmediate(owner);
        fixture.StepFrames(3);

        // The single write comes from the frame before the destruction; the three frames after it
        // add none.
        Assert.Equal(1, writes);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void NegativeOrZeroDurationsFinishOnTheFirstAdvance()
    {
        var fixture = new TweenFixture();
        var zero = fixture.Target.TweenLocalY(3f, 0f);
        var negative = new GameObject("n").Transform.TweenLocalScaleX(5f, -1f);

        // Even a frame of zero length must finish them, so completion can't depend on time having
        // passed.
        fixture.World.StepFrames(1, 0f);

        Assert.Equal(3f, fixture.Target.LocalPosition.Y);
        Assert.False(zero.IsActive);
        Assert.False(negative.IsActive);

        // A kept one still goes back to its start.
        var kept = fixture.Target.TweenLocalY(8f, 0f).SetAutoKill(false);
        // The kept tween starts from the 3 left by the first one, reaches 8 in one frame, and is
        // expected back at 3 after playing backwards.
        fixture.StepFrames();
        Assert.Equal(8f, fixture.Target.LocalPosition.Y);
        kept.PlayBackwards();
        fixture.StepFrames();
        Assert.Equal(3f, fixture.Target.LocalPosition.Y);
        Assert.False(kept.IsComplete);
    }
}
