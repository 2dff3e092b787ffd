/*
 * Feeds touches, pushed directions and host input to the joystick through a JoystickRig and checks
 * the directions it publishes, along with its knob and ring. A drag is limited to a radius of 50
 * and divided by it, so 30 pixels give 0.6. A dragging finger wins over a direction pushed by the
 * game, and so does the host's stick. The rig collects what is published in a list, so the tests
 * check the number of messages as well as their values.
 */
using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Input;
using ScrapSaucer.Game.Foundation;
using ScrapSaucer.Game.Player;
using ScrapSaucer.Game.Session;

namespace ScrapSaucer.Game.Tests.Player;

public sealed class JoyStickTests
{
    private static readonly Vector2 Touch = new(400f, 1200f);

    private readonly World _world = GameWorld.Create(1);
    private readonly JoystickRig _rig;

    public JoyStickTests()
    {
        // Built in the constructor, so each test case starts with a fresh stick and an empty list.
        _rig = new JoystickRig(_world);
        _rig.StepFrames(1);
    }

    // Drags in screen pixels (y grows downwards); the stick's y points up.
    [Theory]
    [InlineData(30f, 0f, 30f, 0f, 0.6f, 0f)]
    [InlineData(200f, 0f, 50f, 0f, 1f, 0f)]
    [InlineData(0f, 30f, 0f, -30f, 0f, -0.6f)]
    [InlineData(-20f, -20f, -20f, 20f, -0.4f, 0.4f)]
    [InlineData(200f, -200f, 35.355339f, 35.355339f, 0.70710678f, 0.70710678f)]
    [InlineData(10f, 0f, 10f, 0f, 0.2f, 0f)]
    public void ADragPlacesTheKnobAndPublishesEveryPhysicsStep(float dx, float dy, float knobX, float knobY, float x, float y)
    {
        // The row (200, -200) is about 283 pixels long and is cut to 50, which puts the knob at
        // 35.36 on both axes and gives a direction of 0.707 each.
        _rig.Press(Touch);
        _rig.Drag(Touch + new Vector2(dx, dy));
        _rig.StepFrames(2);

        // The drag itself publishes once at once, and each of the two stepped frames adds one
        // more.
        Assert.Equal(3, _rig.Published.Count);
        foreach (var published in _rig.Published)
        {
            Assert.Equal(x, published.X, 1e-5f);
            Assert.Equal(y, published.Y, 1e-5f);
        }

        Assert.Equal(knobX, _rig.Knob.AnchoredPosition.X, 1e-3f);
        Assert.Equal(knobY, _rig.Knob.AnchoredPosition.Y, 1e-3f);
        Assert.True(_rig.JoyStick.IsMove);
        Assert.True(_rig.JoyStick.IsActive);
    }

    [Fact]
    public void APressShowsTheRingUnderTheFingerAndPublishesNothingUntilDraggedFarEnough()
    {
        Assert.False(_rig.Ring.GameObject.ActiveSelf);

        _rig.Press(Touch);
        _rig.StepFrames(3);
        // This drag is about 9.2 pixels long and stays silent, while the 10 pixel drag in the test
        // above is published, so the threshold lies between them.
        _rig.Drag(Touch + new Vector2(6f, -7f));
        _rig.StepFrames(3);

        Assert.True(_rig.Ring.GameObject.ActiveSelf);
        // Screen (400, 1200) on the 1080 x 1920 canvas, origin at its centre, y up.
        Assert.Equal(new Vector2(-140f, -240f), _rig.Ring.AnchoredPosition);
        Assert.Empty(_rig.Published);
        Assert.False(_rig.JoyStick.IsMove);
        Assert.False(_rig.JoyStick.IsActive);
    }

    [Fact]
    public void ReleaseHidesAndRecentresAndTheNextPressPublishesOnlyItsOwnDrag()
    {
        _rig.Press(Touch);
        _rig.Drag(Touch + new Vector2(40f, 0f));
        _rig.Release(Touch + new Vector2(40f, 0f));
        // Counted right after the release with no frame stepped: the one entry is the drag's, so
        // the release publishes nothing itself.
        var publishedBeforeRelease = _rig.Published.Count;
        _rig.StepFrames(3);

        Assert.Equal(1, _rig.PointerUps);
        Assert.Equal(1, publishedBeforeRelease);
        Assert.False(_rig.Ring.GameObject.ActiveSelf);
        Assert.Equal(Vector2.Zero, _rig.Knob.AnchoredPosition);
        Assert.Equal(Vector2.Zero, _rig.JoyStick.JoystickDirection);

        var second = new Vector2(800f, 600f);
        _rig.Press(second);
        _rig.StepFrames(2);
        // Neither the frames after the release nor the resting second press add an entry.
        Assert.Single(_rig.Published);
        // Screen (800, 600) less the centre (540, 960), with y turned over, gives (260, 360).
        Assert.Equal(new Vector2(260f, 360f), _rig.Ring.AnchoredPosition);

        _rig.Drag(second + new Vector2(0f, -15f));
        Assert.Equal(2, _rig.Published.Count);
        // Fifteen pixels upwards on the screen over the radius of 50. Nothing of the first drag to
        // the right may remain in x.
        Assert.Equal(new Vector2(0f, 0.3f), _rig.Published[^1]);
    }

    [Fact]
    public void AZeroRadiusKeepsTheKnobCentredAndPublishesZero()
    {
        var world = GameWorld.Create(2);
        // With a radius of zero, dividing the drag by it would not give a usable number. The stick
        // has to publish plain zero instead, though the drag is long enough to count.
        var rig = new JoystickRig(world, new JoystickSO { RadiusInsideCircle = 0f });
        rig.StepFrames(1);

        rig.Press(Touch);
        rig.Drag(Touch + new Vector2(30f, 0f));

        Assert.Equal(Vector2.Zero, rig.Knob.AnchoredPosition);
        Assert.Equal([Vector2.Zero], rig.Published);
    }

    [Fact]
    public void APushedDirectionIsPublishedLikeADragUntilAFingerSteers()
    {
        // A pushed direction is cut to length one: (3, 4) has length 5 and becomes (0.6, 0.8). The
        // shorter (0, -0.5) further down goes through unchanged.
        _rig.JoyStick.SetExternalDirection(new Vector2(3f, 4f));
        _rig.StepFrames(2);

        Assert.Equal(2, _rig.Published.Count);
        Assert.Equal(new Vector2(0.6f, 0.8f), _rig.Published[^1]);
        Assert.True(_rig.JoyStick.IsMove);
        Assert.True(_rig.JoyStick.IsActive);

        // A finger resting on the stick does not steer, so the pushed direction still counts.
        _rig.Press(Touch);
        Assert.Equal(new Vector2(0.6f, 0.8f), _rig.Published[^1]);

        // The finger now steers, and its full drag to the left replaces the pushed direction,
        // which was never cleared.
        _rig.Drag(Touch + new Vector2(-50f, 0f));
        Assert.Equal(new Vector2(-1f, 0f), _rig.Published[^1]);

        _rig.Release(Touch);
        _rig.JoyStick.SetExternalDirection(new Vector2(0f, -0.5f));
        _rig.StepFrames(1);
        Assert.Equal(new Vector2(0f, -0.5f), _rig.Published[^1]);

        var count = _rig.Published.Count;
        // Zero and a direction containing NaN both count as no direction, so the list stops
        // growing and IsMove turns false.
        _rig.JoyStick.SetExternalDirection(Vector2.Zero);
        _rig.StepFrames(2);
        _rig.JoyStick.SetExternalDirection(new Vector2(float.NaN, 1f));
        _rig.StepFrames(2);

        Assert.Equal(count, _rig.Published.Count);
        Assert.False(_rig.JoyStick.IsMove);
    }

    // The host's stick comes in through the world's input state alone, clamped there once, and wins over the game's own direction.
    [Theory]
    [InlineData(3f, 4f, 0.6f, 0.8f)]
    [InlineData(0f, -0.5f, 0f, -0.5f)]
    [InlineData(float.NaN, 1f, 0.2f, 0f)]
    public void TheHostsStickIsReadFromTheInputStateEveryPhysicsStep(float x, float y, float expectedX, float expectedY)
    {
        // Gives the NaN row something to fall back on: an unusable host stick must leave the
        // game's own (0.2, 0) in force.
        _rig.JoyStick.SetExternalDirection(new Vector2(0.2f, 0f));

        // Written once, yet published in each of the three frames, so the state holds until it is
        // written again.
        _world.Input.Write(new FrameInput { Stick = new Vector2(x, y) });
        _rig.StepFrames(3);

        Assert.Equal(3, _rig.Published.Count);
        Assert.All(_rig.Published, published => Assert.Equal(new Vector2(expectedX, expectedY), published));
    }
}
