/*
 * Checks that Rotate turns the transforms in its list about their own axes by speed times frame
 * time, starts in the frame it is enabled, holds the angle while disabled, and copes with null
 * entries, destroyed entries and a zero axis. Each test builds a fresh world, sets the component
 * up, steps frames of a sixtieth of a second and compares the resulting angles.
 */
using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Game.Foundation;
using ScrapSaucer.Game.Session;
using ScrapSaucer.Game.UI;

namespace ScrapSaucer.Game.Tests.UI;

public class RotateTests
{
    private const float Frame = 1f / 60f;

    /// <summary>Enables the given behaviour from inside its own Update, once.</summary>
    private sealed class EnableInUpdate : Behaviour
    {
        public Behaviour? Target { get; set; }

        protected override void Update()
        {
            if (Target is not null)
            {
                Target.Enabled = true;
                // Without this the target would be enabled again in every frame, undoing the
                // test's later disabling.
                Target = null;
            }
        }
    }

    /// <summary>
    /// Gives the angle in degrees. A quaternion and its negative are the same rotation, hence the
    /// absolute dot product; the cap at 1 keeps a rounding excess from making Acos return NaN.
    /// </summary>
    private static float AngleBetween(Quaternion a, Quaternion b)
    {
        var dot = MathF.Min(1f, MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b))));
        return 2f * MathF.Acos(dot) * 180f / MathF.PI;
    }

    [Fact]
    public void TurnsEachObjectAboutItsOwnAxisBySpeedTimesFrameTime()
    {
        _ = GameWorld.Create(1);
        var world = World.Current;
        var tilted = new GameObject("tilted");
        tilted.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        var upright = new GameObject("upright");
        var spinner = new GameObject("spinner");
        spinner.SetActive(false);
        var rotate = spinner.AddComponent<Rotate>();
        rotate.RotationSpeed = 90f;
        // The null sits between two real entries, so the upright object turns only if the loop
        // carries on past it.
        rotate.Rotatables = [tilted.Transform, null, upright.Transform];
        var tiltedStart = tilted.Transform.LocalRotation;
        spinner.SetActive(true);

        world.StepFrames(10, Frame);

        // 90 degrees per second at 60 frames per second: 1.5 degrees per frame, about each object's local y.
        var expected = Quaternion.Concatenate(Quaternion.CreateFromAxisAngle(Vector3.UnitY, 15f * MathF.PI / 180f), tiltedStart);
        // The expected rotation applies the 15 degree turn first and the starting tilt second,
        // which makes it a turn about the tilted object's own y and not the world's.
        Assert.True(AngleBetween(expected, tilted.Transform.LocalRotation) < 0.01f);
        Assert.Equal(15f, upright.Transform.LocalEulerAngles.Y, 2);
    }

    [Fact]
    public void TurnsInTheFrameItIsEnabledAndKeepsItsAngleWhileDisabled()
    {
        _ = GameWorld.Create(1);
        var world = World.Current;
        var wheel = new GameObject("wheel");
        var rotate = new GameObject("spinner").AddComponent<Rotate>();
        rotate.Enabled = false;
        // The axis has length 2, yet a frame turns the wheel by 60 / 60 = 1 degree: the length
        // does not add to the speed.
        rotate.RotateDirection = new Vector3(0f, 0f, 2f);
        rotate.RotationSpeed = 60f;
        rotate.Rotatables = [wheel.Transform];
        var enabler = new GameObject("enabler").AddComponent<EnableInUpdate>();
        world.Step(Frame);
        enabler.Target = rotate;

        // Rotate is enabled in the middle of this step's updates, and the wheel must already have
        // turned when the step ends.
        world.Step(Frame);
        Assert.Equal(1f, wheel.Transform.LocalEulerAngles.Z, 3);
        world.Step(Frame);
        Assert.Equal(2f, wheel.Transform.LocalEulerAngles.Z, 3);

        rotate.Enabled = false;
        world.Step(Frame);
        world.Step(Frame);
        Assert.Equal(2f, wheel.Transform.LocalEulerAngles.Z, 3);
    }

    [Fact]
    public void AZeroAxisOrDestroyedEntriesTurnNothingAndBreakNothing()
    {
        _ = GameWorld.Create(1);
        var world = World.Current;
        var gone = new GameObject("gone");
        var kept = new GameObject("kept");
        var rotate = new GameObject("spinner").AddComponent<Rotate>();
        rotate.RotationSpeed = 90f;
        rotate.Rotatables = [gone.Transform, kept.Transform];
        world.DestroyImmediate(gone);
        world.Step(Frame);
        Assert.Equal(1.5f, kept.Transform.LocalEulerAngles.Y, 3);

        rotate.RotateDirection = Vector3.Zero;
        world.Step(Frame);

        Assert.Equal(1.5f, kept.Transform.LocalEulerAngles.Y, 3);
        Assert.Equal(0, world.ExceptionCount);
    }
}
