/*
 * Buildings and easy objects are placed in a small city scene and touched by magnets or other
 * objects, and the tests check whether they break, refuse or unlock. A building breaks when its
 * strength requirement is met and the magnet has a free slot; breaking swaps the main mesh for the
 * parts and may release people and a fireball. While locked, it listens for strength purchases and
 * shows a sign. Contacts count when they begin, so the tests call Leave before touching again with
 * the same object.
 */
using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Physics;
using ScrapSaucer.Engine.Platform;
using ScrapSaucer.Game.City;

namespace ScrapSaucer.Game.Tests.City;

public class BuildingTests
{
    private static readonly Vector3 Site = new(10, 0, 5);

    [Fact]
    public void AnOpenBuildingBreaksOnceForAMagnetWithAFreeSlotAndReleasesPeopleAndAFireball()
    {
        var scene = new CityScene(seed: 3);
        // Raised by 4 so that the fireball check below can tell the ground under the building from
        // the building's own position.
        var building = scene.MakeBuilding(Site + new Vector3(0, 4, 0), activeStrength: 0, withLock: false);
        var magnet = scene.MakeMagnet(freeSlots: 1);
        scene.StepFrames();

        scene.Touch(magnet.Transform, building.Transform.Position);

        // These three together are the broken state: no more contacts, the whole mesh hidden, the
        // parts shown.
        Assert.False(building.GetComponent<Collider>()!.Enabled);
        Assert.False(building._mainMesh.Enabled);
        Assert.True(building._partsParent.ActiveSelf);
        Assert.Equal(1, scene.ActiveFireballs);
        var fireball = scene.Particles.Transform.GetChild(0);
        Assert.Equal(new Vector3(Site.X, 0, Site.Z), fireball.Position);
        var released = scene.ActiveHumans;
        // How many people come out depends on the seed, and none at all is a valid result.
        Assert.InRange(released, 0, 16);

        // A second magnet never reaches the disabled collider; nothing more comes out.
        var other = scene.MakeMagnet(freeSlots: 1);
        scene.Leave(magnet.Transform);
        scene.Touch(other.Transform, building.Transform.Position);
        Assert.Equal(1, scene.ActiveFireballs);
        Assert.Equal(released, scene.ActiveHumans);
    }

    [Fact]
    public void ReleasedPeopleStandOnTheGroundAtTheSpawnPointOrElseAtTheBuilding()
    {
        // A single seed may release nobody, which would make its position check pass without
        // checking anything. The count runs over all twelve scenes and must end above zero.
        var releasedSomewhere = 0;
        for (var seed = 1; seed <= 6; seed++)
        {
            var scene = new CityScene(seed, preloadCount: 0);
            var door = new GameObject("door").Transform;
            door.Position = new Vector3(-7, 3, 2);
            // The door is at height 3 but people are expected at height 0: only its x and z are
            // used.
            var withDoor = scene.MakeBuilding(new Vector3(-8, 2, 0), 0, withLock: false, humanSpawnPoint: door);
            var magnet = scene.MakeMagnet(freeSlots: 2);
            scene.StepFrames();
            scene.Touch(magnet.Transform, withDoor.Transform.Position);
            AssertAllHumansAt(scene, new Vector3(-7, 0, 2), ref releasedSomewhere);
        }

        for (var seed = 1; seed <= 6; seed++)
        {
            var scene = new CityScene(seed, preloadCount: 0);
            // With no spawn point, the building's own x and z are used, again at ground height.
            var withoutDoor = scene.MakeBuilding(new Vector3(12, 2, -3), 0, withLock: false);
            var magnet = scene.MakeMagnet(freeSlots: 2);
            scene.StepFrames();
            scene.Touch(magnet.Transform, withoutDoor.Transform.Position);
            AssertAllHumansAt(scene, new Vector3(12, 0, -3), ref releasedSomewhere);
        }

        Assert.True(releasedSomewhere > 0);
    }

    /// <summary>
    /// Locked means the level is lower than the requirement: 3 against level 2 locks, 2 against
    /// level 2 does not. A requirement of zero or less is met at any of the levels here.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(-2, 3, false)]
    [InlineData(1, 0, true)]
    [InlineData(2, 2, false)]
    [InlineData(3, 2, true)]
    public void TheSignShowsOnlyWhileTheStrengthLevelIsBelowTheRequirement(int activeStrength, int level, bool locked)
    {
        var scene = new CityScene();
        // Set before the building is made, because the sign is checked right after creation, with
        // no frame stepped.
        scene.SetStrengthLevel(level);

        var building = scene.MakeBuilding(Site, activeStrength);

        Assert.Equal(locked, building._lockUI!.GameObject.ActiveSelf);
        // Only a locked building listens for purchases; an open one has nothing left to wait for.
        Assert.Equal(locked ? 1 : 0, scene.StrengthSubscribers());
        if (locked)
        {
            Assert.Equal($"STRENGTH\n{activeStrength}", building._lockUI._text.Text);
        }
    }

    [Theory]
    [InlineData("free magnet", 1)]
    [InlineData("full magnet", 1)]
    [InlineData("person", 0)]
    public void ALockedBuildingRefusesMagnetsWithItsLockFeedbackStaysQuietForOthersAndStaysIntact(string toucher, int refusals)
    {
        var scene = new CityScene();
        var building = scene.MakeBuilding(Site, activeStrength: 1);
        // The full magnet is refused just like the free one, so the lock answers whether or not
        // there is a slot. The probe is no magnet and gets no feedback.
        var touching = toucher switch
        {
            "free magnet" => scene.MakeMagnet(freeSlots: 1).Transform,
            "full magnet" => scene.MakeMagnet(freeSlots: 0, takenSlots: 2).Transform,
            _ => scene.MakeProbe(),
        };
        scene.StepFrames();

        scene.Touch(touching, Site);
        scene.Leave(touching);
        scene.Touch(touching, Site);

        // Two separate contacts were made, so a magnet gives two sounds and two haptic pulses, and
        // the probe none.
        Assert.Equal(2 * refusals, scene.Audio.Played.Count(name => name == LockFeedbacks.LockedSound));
        Assert.Equal(2 * refusals, scene.Haptics.Count(HapticPreset.LightImpact));
        Assert.True(building.GetComponent<Collider>()!.Enabled);
        Assert.True(building._mainMesh.Enabled);
        Assert.False(building._partsParent.ActiveSelf);
        Assert.Equal(0, scene.ActiveFireballs);
    }

    [Fact]
    public void AnOpenBuildingTouchedByAFullMagnetStaysIntactAndIsTestedAgainOnTheNextContact()
    {
        var scene = new CityScene();
        var building = scene.MakeBuilding(Site, activeStrength: 0, withLock: false);
        var magnet = scene.MakeMagnet(freeSlots: 0, takenSlots: 1);
        scene.StepFrames();

        scene.Touch(magnet.Transform, Site);
        // The collider has to stay on, or the building could not be tried again once a slot is
        // free.
        Assert.True(building.GetComponent<Collider>()!.Enabled);
        Assert.False(building._partsParent.ActiveSelf);

        scene.Leave(magnet.Transform);
        // Switching this object on gives the magnet the free slot that it was made without.
        magnet.Transform.GetChild(0).GetChild(0).GameObject.SetActive(true);
        scene.Touch(magnet.Transform, Site);
        Assert.True(building._partsParent.ActiveSelf);
    }

    [Fact]
    public void APurchaseBelowTheRequirementChangesNothingAndTheOneThatReachesItUnlocksAfterTheSignHides()
    {
        var scene = new CityScene();
        var building = scene.MakeBuilding(Site, activeStrength: 2);
        var sign = building._lockUI!;
        var magnet = scene.MakeMagnet(freeSlots: 1);
        scene.StepFrames();

        scene.BuyStrength();
        scene.StepFrames();
        // One purchase of the two needed: the building keeps listening and the sign keeps its
        // lock.
        Assert.Equal(1, scene.StrengthSubscribers());
        Assert.False(sign._unlockAnimation.IsPlaying);
        Assert.Equal("lock", sign._spriteRenderer.Sprite);

        scene.BuyStrength();
        // The subscription ends with the purchase itself, while the sign is still playing its
        // unlock animation.
        Assert.Equal(0, scene.StrengthSubscribers());
        Assert.Equal("unlock", sign._spriteRenderer.Sprite);
        Assert.Contains(LockFeedbacks.UnlockSound, scene.Audio.Played);

        // Still locked while the sign is up: the contact plays the refusal.
        scene.Touch(magnet.Transform, Site);
        Assert.True(sign.GameObject.ActiveSelf);
        Assert.False(building._partsParent.ActiveSelf);
        Assert.Contains(LockFeedbacks.LockedSound, scene.Audio.Played);

        // Long enough for the animation to end and hide the sign, which is what opens the
        // building.
        scene.StepSeconds(1f);
        Assert.False(sign.GameObject.ActiveSelf);
        scene.Leave(magnet.Transform);
        scene.Touch(magnet.Transform, Site);
        Assert.True(building._partsParent.ActiveSelf);

        scene.BuyStrength();
        // The third purchase comes after the subscription ended, so the unlock sound has still
        // played only once.
        Assert.Single(scene.Audio.Played, name => name == LockFeedbacks.UnlockSound);
    }

    [Fact]
    public void ABuildingDisabledWhileLockedHearsNoLaterPurchases()
    {
        var scene = new CityScene();
        var building = scene.MakeBuilding(Site, activeStrength: 1);
        scene.StepFrames();

        building.GameObject.SetActive(false);
        Assert.Equal(0, scene.StrengthSubscribers());
        // This purchase meets the requirement of 1 while the building is off, so it has to pass
        // without a sound.
        scene.BuyStrength();
        Assert.DoesNotContain(LockFeedbacks.UnlockSound, scene.Audio.Played);

        // Enabled again with the requirement met: open at once.
        building.GameObject.SetActive(true);
        // Enabling compares the level with the requirement again, which is how the missed purchase
        // still counts.
        Assert.False(building._lockUI!.GameObject.ActiveSelf);
        Assert.Equal(0, scene.StrengthSubscribers());
    }

    [Fact]
    public void AnEasyObjectBreaksAtOnceWithoutPeopleOrFireball()
    {
        var scene = new CityScene();
        // Made without any strength requirement, so the first touch by a magnet with a free slot
        // is enough.
        var bench = scene.MakeEasyObject(Site);
        var magnet = scene.MakeMagnet(freeSlots: 1);
        scene.StepFrames();

        scene.Touch(magnet.Transform, Site);

        Assert.True(bench._partsParent.ActiveSelf);
        Assert.False(bench._mainMesh.Enabled);
        Assert.Equal(0, scene.ActiveHumans);
        Assert.Equal(0, scene.ActiveFireballs);
    }

    private static void AssertAllHumansAt(CityScene scene, Vector3 expected, ref int released)
    {
        var parent = scene.Humans.Transform;
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            // Inactive children are not released people, so they are neither counted nor checked
            // for position.
            if (child.GameObject.ActiveSelf)
            {
                released++;
                // Allows a small distance from the expected point instead of demanding an exact
                // match.
                Assert.InRange(Vector3.Distance(expected, child.Position), 0f, 0.2f);
            }
        }
    }
}
