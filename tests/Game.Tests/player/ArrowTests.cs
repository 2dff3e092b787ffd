/*
 * Checks an arrow that points at a target in the horizontal plane and fades in and out through its
 * sprite's colour. The constructor builds the arrow and a target in a small world without a play
 * scene. The tests then give or take away the target, step frames of 0.05 seconds and read the
 * colour and the forward direction.
 */
using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.UI;
using ScrapSaucer.Game.Foundation;
using ScrapSaucer.Game.Player;
using ScrapSaucer.Game.Session;

namespace ScrapSaucer.Game.Tests.Player;

public sealed class ArrowTests
{
    private const float Frame = 0.05f;
    private static readonly Color White = new(1f, 1f, 1f, 1f);
    private static readonly Color Clear = new(0f, 0f, 0f, 0f);

    /// <summary>
    /// Field initialisers run before the constructor body, so the world exists when the objects are
    /// created there.
    /// </summary>
    private readonly World _world = GameWorld.Create(1);
    private readonly Arrow _arrow;
    private readonly SpriteRenderer _sprite;
    private readonly Transform _target;

    public ArrowTests()
    {
        var arrow = new GameObject("arrow");
        // Kept inactive until _spriteRenderer is assigned, so that activation finds the arrow
        // complete.
        arrow.SetActive(false);
        arrow.Transform.Position = new Vector3(1f, 2f, 1f);
        _sprite = arrow.AddComponent<SpriteRenderer>();
        _arrow = arrow.AddComponent<Arrow>();
        _arrow._spriteRenderer = _sprite;
        arrow.SetActive(true);
        _target = new GameObject("target").Transform;
    }

    [Fact]
    public void ATargetedArrowFadesInAndPointsAtTheTargetHorizontallyAsItMoves()
    {
        Assert.Equal(Clear, _sprite.Color);

        // Seen from the arrow at (1, 2, 1) the target is off by (3, 8, 0). Without the height that
        // is straight along +X. The later target is off by (0, -5, -6), which gives -Z.
        _target.Position = new Vector3(4f, 10f, 1f);
        _arrow.EnableArrow(_target);
        _world.StepFrames(10, Frame);

        Assert.Equal(White, _sprite.Color);
        AssertForward(Vector3.UnitX);

        _target.Position = new Vector3(1f, -3f, -5f);
        // One frame has to be enough: the arrow turns at once and does not swing round.
        _world.StepFrames(1, Frame);
        AssertForward(-Vector3.UnitZ);
    }

    [Fact]
    public void DisablingFadesOutAndFreezesTheArrow()
    {
        _target.Position = new Vector3(4f, 0f, 1f);
        _arrow.EnableArrow(_target);
        _world.StepFrames(4, Frame);

        _arrow.DisableArrow();
        // Moved only after disabling. An arrow that still followed would turn to +Z, so keeping +X
        // shows that it is frozen.
        _target.Position = new Vector3(1f, 0f, 9f);
        _world.StepFrames(10, Frame);

        Assert.Equal(Clear, _sprite.Color);
        Assert.Null(_arrow.Point);
        AssertForward(Vector3.UnitX);
    }

    [Fact]
    public void AMissingTargetFadesOutAndATargetStraightAboveKeepsTheHeading()
    {
        _target.Position = new Vector3(1f, 0f, 5f);
        _arrow.EnableArrow(_target);
        _world.StepFrames(10, Frame);

        // A null target is accepted and has to act like disabling: the sprite fades and the
        // heading stays.
        _arrow.EnableArrow(null);
        _world.StepFrames(10, Frame);
        Assert.Equal(Clear, _sprite.Color);
        AssertForward(Vector3.UnitZ);

        // Directly above, the horizontal offset is zero and gives no direction, so the heading of
        // +Z must be kept.
        _target.Position = new Vector3(1f, 8f, 1f);
        _arrow.EnableArrow(_target);
        _world.StepFrames(2, Frame);
        AssertForward(Vector3.UnitZ);
    }

    private void AssertForward(Vector3 expected)
    {
        var forward = _arrow.Transform.Forward;
        Assert.Equal(expected.X, forward.X, 1e-4f);
        Assert.Equal(expected.Y, forward.Y, 1e-4f);
        Assert.Equal(expected.Z, forward.Z, 1e-4f);
    }
}
