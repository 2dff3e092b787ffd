/*
 * Checks the sign over a locked building: which way it faces, how it hides and what its two
 * feedbacks do over time. MakeSign supplies a sign with both feedbacks already authored; the tests
 * start one, step the scene to chosen moments and compare position, scale, sprite, sounds and
 * vibrations.
 */
using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Feedback;
using ScrapSaucer.Engine.Platform;
using ScrapSaucer.Game.City;

namespace ScrapSaucer.Game.Tests.City;

public class LockUITests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    [InlineData(-135f)]
    public void AnEnabledSignFacesTheSameWayWhateverTheBuildingsTurn(float buildingYaw)
    {
        var scene = new CityScene();
        var building = new GameObject("building");
        building.Transform.EulerAngles = new Vector3(0, buildingYaw, 0);
        var sign = scene.MakeSign(building.Transform);
        // The sign was live from the moment it was made, so it is switched off and its turn
        // cleared. Only the enabling below can then account for the way it faces.
        sign.GameObject.SetActive(false);
        sign.Transform.LocalRotation = Quaternion.Identity;

        sign.GameObject.SetActive(true);

        var facing = EulerAngles.ToQuaternion(new Vector3(0, -180, 0));
        // A quaternion and its negative are the same rotation, so the absolute dot product is
        // compared; 1 means equal.
        Assert.InRange(MathF.Abs(Quaternion.Dot(facing, sign.Transform.Rotation)), 0.9999f, 1.0001f);
    }

    [Fact]
    public void HideShrinksTheSignOverHalfASecondThenDeactivatesIt()
    {
        var scene = new CityScene();
        var sign = scene.MakeSign(null);

        sign.Hide();
        scene.StepSeconds(0.25f);
        Assert.True(sign.GameObject.ActiveSelf);
        Assert.InRange(sign.Transform.LocalScale.X, 0.01f, 0.99f);
        // 0.25 + 0.26 = 0.51 seconds, just past the half second.
        scene.StepSeconds(0.26f);

        Assert.False(sign.GameObject.ActiveSelf);
        Assert.Equal(Vector3.Zero, sign.Transform.LocalScale);
    }

    [Fact]
    public void TheLockFeedbackShakesTheSignBackToRestWithItsSoundAndVibration()
    {
        var scene = new CityScene();
        var sign = scene.MakeSign(null);
        sign.Transform.Position = new Vector3(1, 7, 2);

        sign.PlayLockAnimation();
        scene.StepFrames(5);
        Assert.NotEqual(new Vector3(1, 7, 2), sign.Transform.Position);
        // Started again in mid-shake, when the sign is off its place. It must still come to rest
        // at the first position, not at the shaken one.
        sign.PlayLockAnimation();
        scene.StepSeconds(0.5f);

        Assert.Equal(new Vector3(1, 7, 2), sign.Transform.Position);
        Assert.Equal([LockFeedbacks.LockedSound, LockFeedbacks.LockedSound], scene.Audio.Played);
        Assert.Equal(2, scene.Haptics.Count(HapticPreset.LightImpact));
        Assert.True(sign.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheUnlockFeedbackPunchesSwitchesTheLookAndRetiresTheSign()
    {
        var scene = new CityScene();
        var sign = scene.MakeSign(null);

        sign.PlayUnlockAnimation();
        // Sprite and sound are checked before any step, so both must change within the call
        // itself.
        Assert.Equal("unlock", sign._spriteRenderer.Sprite);
        Assert.Equal([LockFeedbacks.UnlockSound], scene.Audio.Played);
        // The punch is over after 0.35 seconds with the scale back at one, while the sign is still
        // showing; by 0.95 seconds it has gone.
        scene.StepSeconds(0.35f);
        Assert.Equal(Vector3.One, sign.Transform.LocalScale);
        Assert.True(sign.GameObject.ActiveSelf);

        scene.StepSeconds(0.6f);
        Assert.False(sign.GameObject.ActiveSelf);
    }

    [Fact]
    public void AuthoringAddsMissingPlayersAndReplacesOldSteps()
    {
        var scene = new CityScene();
        var sign = scene.MakeSign(null);
        var players = new List<FeedbackPlayer>();
        sign.GameObject.GetComponents(players);
        // MakeSign has already authored the sign once, giving one player for locking and one for
        // unlocking.
        Assert.Equal(2, players.Count);
        Assert.NotSame(sign._lockAnimation, sign._unlockAnimation);

        LockFeedbacks.Author(sign);

        sign.GameObject.GetComponents(players);
        Assert.Equal(2, players.Count);
        // Authoring twice must leave 4 steps in each player; adding to the old ones would give 8.
        Assert.Equal(4, sign._lockAnimation.Steps.Count);
        Assert.Equal(4, sign._unlockAnimation.Steps.Count);
    }
}
