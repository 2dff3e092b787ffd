/*
 * Plays the first level with unit saucers and checks their number, flight, choice of targets,
 * earnings and memory use. A test saves the bought levels in a store, builds a PlayFixture from
 * it, steps frames and then reads the squad's units with their states and targets. Purchases made
 * during play go through the same upgrader the level uses, after the money counter has been
 * filled. Distances to the player and to idle points leave out height, because the saucers fly
 * above what they work on.
 */
using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Storage;
using ScrapSaucer.Game.AnalyticsEvents;
using ScrapSaucer.Game.City;
using ScrapSaucer.Game.Collection;
using ScrapSaucer.Game.Foundation;
using ScrapSaucer.Game.Save;
using ScrapSaucer.Game.Tests.Scenes;
using ScrapSaucer.Game.Units;
using ScrapSaucer.Game.Upgrades;

namespace ScrapSaucer.Game.Tests.Units;

/// <summary>Unit saucers in the real first level, as many as the saved units upgrade is worth.</summary>
public class UnitTests
{
    /// <summary>
    /// The store is filled before the fixture is built from it, so the level starts with the units
    /// in place. The units level is saved under the class name UnitsUpgrade. The seed is fixed, so
    /// two fixtures that are driven alike can be compared exactly.
    /// </summary>
    private static PlayFixture WithUnits(int boughtLevels, int seed = 3)
    {
        var store = new MemoryKeyValueStore();
        store.SetInt(SaveConstants.Tutorial, 1);
        store.SetInt(nameof(UnitsUpgrade), boughtLevels);
        return new PlayFixture(store, seed);
    }

    private static UnitSquad Squad(PlayFixture play) => play.World.FindFirstObjectOfType<UnitSquad>()!;

    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 3)]
    [InlineData(10, 10)]
    public void The_level_holds_as_many_units_as_the_bought_levels_are_worth(int boughtLevels, int units)
    {
        var play = WithUnits(boughtLevels);

        Assert.Equal(units, Squad(play).Units.Count);
        // The run figures report the unit count on their own, so they are checked beside the
        // squad's list.
        Assert.Equal(units, RunFigures.Of(play.World).Units);
    }

    [Fact]
    public void A_purchase_adds_one_unit_at_once_and_buying_the_last_level_makes_ten()
    {
        var play = WithUnits(9);
        var upgrader = play.Services.AllUpgrades.UnitsUpgrader;
        // This adds the price of the next level, so the purchase cannot fail for lack of coins.
        play.Services.MoneyCounter.AddMoney(upgrader.CurrentUpgradeCost);

        upgrader.TryUpgrade();

        Assert.Equal(10, Squad(play).Units.Count);
        Assert.Equal(10, upgrader.BoughtUnits);
    }

    /// <summary>
    /// Runs the same purchase twice from the same seed, once with the squad's reserve switched off
    /// and once with it, and expects the same name, idle place and later positions from both.
    /// </summary>
    [Fact]
    public void A_unit_bought_in_play_comes_from_those_built_with_the_level_and_plays_as_one_built_then()
    {
        (string Name, Vector3 Idle, Vector3[] After) Buy(bool reserve)
        {
            var play = WithUnits(2);
            var squad = Squad(play);
            if (!reserve)
            {
                // With no _placeUnit the purchase does not draw on the reserve, which the
                // unchanged ReserveCount below confirms.
                squad._placeUnit = null;
            }

            var ready = squad.ReserveCount;
            play.StepFrames(30);
            var upgrader = play.Services.AllUpgrades.UnitsUpgrader;
            play.Services.MoneyCounter.AddMoney(upgrader.CurrentUpgradeCost);
            upgrader.TryUpgrade();
            var bought = squad.Units[^1];
            // Taking a unit from the reserve lowers the count by exactly one.
            Assert.Equal(reserve ? ready - 1 : ready, squad.ReserveCount);
            // The newest unit is last in Units, and its idle point is the last child of the squad.
            var idle = squad.Transform.GetChild(squad.Transform.ChildCount - 1);
            var name = bought.GameObject.Name;
            var idleAt = idle.LocalPosition;
            play.StepFrames(60 * 3);
            // Positions of all units are taken after three seconds and compared exactly, so a
            // difference in how the new unit behaves or affects the others would show up.
            return (name, idleAt, [.. squad.Units.Select(u => u.Transform.Position)]);
        }

        var built = Buy(reserve: false);
        var ready = Buy(reserve: true);

        Assert.Equal("Unit Saucer 3", built.Name);
        Assert.Equal(built.Name, ready.Name);
        Assert.Equal(built.Idle, ready.Idle);
        Assert.Equal(built.After, ready.After);
    }

    [Fact]
    public void Each_unit_draws_its_own_speed_and_rises_to_its_height_within_half_a_second()
    {
        var play = WithUnits(2);
        var units = Squad(play).Units;
        var balance = play.Content.Balance.Units;

        Assert.All(units, u => Assert.InRange(u.TravelSpeed, balance.MoveSpeed * 0.5f, balance.MoveSpeed));
        // The speeds differ because each unit draws its own; the fixed seed keeps this result the
        // same on each run.
        Assert.NotEqual(units[0].TravelSpeed, units[1].TravelSpeed);

        play.Services.MoneyCounter.AddMoney(play.Services.AllUpgrades.UnitsUpgrader.CurrentUpgradeCost);
        play.Services.AllUpgrades.UnitsUpgrader.TryUpgrade();
        var fresh = units[^1];
        // Read before any frame is stepped, this shows that the new unit starts below its flying
        // height and has to rise.
        Assert.True(fresh._model.LocalPosition.Y < balance.FlyHeight);
        // 31 frames are about 0.52 seconds, one frame more than the half second allowed for the
        // climb.
        play.StepFrames(31);
        Assert.Equal(balance.FlyHeight, fresh._model.LocalPosition.Y, 3);
        Assert.Equal(balance.FlyHeight, fresh.Magnet.Transform.Parent!.LocalPosition.Y, 3);
    }

    [Fact]
    public void Buying_a_unit_allocates_nothing_once_the_level_is_running()
    {
        var play = WithUnits(1);
        var upgrader = play.Services.AllUpgrades.UnitsUpgrader;
        play.Services.MoneyCounter.AddMoney(10_000_000);
        // A few frames run first, so that the work of starting the level is not counted in the
        // measurement.
        play.StepFrames(5);
        var squad = Squad(play);

        // Each window buys one more unit: the saucer built ahead for it is placed and wakes with its states made.
        var bytes = ThreadAllocations.During(() => upgrader.TryUpgrade());

        Assert.Equal(0L, bytes);
        // A refused purchase could also allocate nothing, so the zero counts only if the squad has
        // grown.
        Assert.True(squad.Units.Count >= 2, "a unit should have been bought");
        Assert.All(squad.Units, u => Assert.NotNull(u.CurrentState));
    }

    [Fact]
    public void Units_collect_deliver_and_earn_while_the_player_stays_put()
    {
        var play = WithUnits(4);
        var figures = RunFigures.Of(play.World);
        var wentToTrash = false;

        // The state is sampled on each check because a trip to the trash is over by the time the
        // wait ends. The wait is limited to 5400 frames, or 90 seconds.
        play.StepUntil(() =>
        {
            wentToTrash |= Squad(play).Units.Any(u => u.CurrentState is UFOUnitGoToTrash);
            return figures.PartsDelivered >= 20;
        }, 60 * 90);

        Assert.True(figures.PartsDelivered >= 20, $"units delivered {figures.PartsDelivered} parts");
        Assert.True(wentToTrash);
        // Each delivered part pays PartCoins and nothing else has been earned or spent, so the
        // balance must match the deliveries exactly.
        Assert.Equal(figures.PartsDelivered * play.Content.Balance.PartCoins, play.Services.MoneyCounter.CurrentValue);
        Assert.False(play.Magnet.IsHaveElements);
        Assert.Equal(0, play.World.ExceptionCount);
    }

    [Fact]
    public void Units_share_out_the_work_in_reach_and_leave_what_lies_beyond()
    {
        var play = WithUnits(6);
        var squad = Squad(play);
        var targeted = 0;

        // Long enough to clear the first level's start of everything in reach.
        for (var frame = 0; frame < 60 * 45; frame++)
        {
            play.StepFrames();
            // Units without work have a null target and are dropped, or two idle units would count
            // as sharing one.
            var targets = squad.Units.Select(u => u._work!.Target).Where(t => t is not null).ToList();
            targeted += targets.Count;
            Assert.Equal(targets.Count, targets.Distinct().Count());
            // A target already taken may lie up to a quarter beyond the reach, while the check on
            // what is left at the end uses the plain reach.
            Assert.All(targets, t => Assert.True(Flat(t!.Transform.Position - squad.PlayerPosition) <= squad.Reach * 1.25f,
                $"frame {frame}: {t!.GameObject.Name} is {Flat(t.Transform.Position - squad.PlayerPosition):F1} from the player"));
        }

        var parts = new List<Part>();
        var breakables = new List<DestructableObject>();
        play.World.FindObjectsOfType(parts);
        play.World.FindObjectsOfType(breakables);
        var left = parts.Concat<Component>(breakables).Where(TargetChooser.IsOpen).ToList();
        Assert.True(targeted > 0, "no unit ever took on a target");
        // Assert.All passes on an empty list, so there must be something left for the distance
        // check to mean anything.
        Assert.NotEmpty(left);
        Assert.All(left, t => Assert.True(Flat(t.Transform.Position - squad.PlayerPosition) > squad.Reach,
            $"{t.GameObject.Name} is left {Flat(t.Transform.Position - squad.PlayerPosition):F1} from the player"));
        Assert.All(squad.Units, u => Assert.Null(u._work!.Target));
    }

    [Fact]
    public void Idle_units_stay_by_a_still_player_and_follow_one_that_flies_away()
    {
        var play = WithUnits(3);
        // Long enough for the units to clear everything in their reach.
        play.StepFrames(60 * 30);
        var squad = Squad(play);
        // Only units that are idle and within 1 of their idle point are followed; one still on its
        // way would rightly move.
        var resting = squad.Units.Where(u => u.CurrentState is UFOUnitIdle && Flat(u.Transform.Position - u._idlePoint.Position) < 1f).ToList();
        var before = resting.Select(u => u.Transform.Position).ToList();
        play.StepFrames(120);
        Assert.True(resting.Count > 0, string.Join("; ", squad.Units.Select(u => $"{u.CurrentState.GetType().Name} {Flat(u.Transform.Position - u._idlePoint.Position):F2} away")));
        for (var i = 0; i < resting.Count; i++)
        {
            Assert.True(Vector3.Distance(before[i], resting[i].Transform.Position) < 0.5f, $"{resting[i].GameObject.Name} drifted");
        }

        // The player flies 30 along X, and the units then get six more seconds to catch up.
        var far = play.Player.Transform.Position + new Vector3(30f, 0f, 0f);
        play.FlyTo(far, maxFrames: 900);
        play.StepFrames(60 * 6);

        Assert.All(squad.Units, u => Assert.True(Flat(u.Transform.Position - play.Player.Transform.Position) < squad.Reach * 1.3f,
            $"{u.GameObject.Name} is {Flat(u.Transform.Position - play.Player.Transform.Position)} away in {u.CurrentState.GetType().Name}"));
    }

    [Fact]
    public void Ten_units_escorting_the_player_allocate_nothing_per_frame_once_running()
    {
        var play = WithUnits(10);
        // 40 seconds of play come before the measurement, so the units are well past their start.
        play.StepFrames(60 * 40);
        var centre = play.Player.Transform.Position;
        // The first lap warms what the circle meets; the second is measured.
        Lap(play);
        var figures = RunFigures.Of(play.World);
        var collected = figures.PartsCollected;
        var bytes = Lap(play);

        // The laps are closed circles, so the player should end near where it began; a large drift
        // would mean the lap met other surroundings.
        Assert.True(Flat(play.Player.Transform.Position - centre) < 30f);
        Assert.True(bytes == 0L, $"{bytes} bytes over a lap in which {figures.PartsCollected - collected} parts were taken");
    }

    /// <summary>
    /// Steers the player in circles for 600 frames and returns the bytes allocated meanwhile. The
    /// angle makes a full turn in 120 frames, so a lap is five circles; at frame 30 it is a quarter
    /// turn and the stick points to (0, 0.6).
    /// </summary>
    private static long Lap(PlayFixture play) => ThreadAllocations.During(() =>
    {
        for (var i = 0; i < 600; i++)
        {
            var angle = i / 120f * MathF.Tau;
            play.Services.JoyStick.SetExternalDirection(new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 0.6f);
            play.World.Step(1f / 60f);
        }
    });

    /// <summary>
    /// Gives the length over the ground, leaving out Y: (3, 20, 4) gives 5.
    /// </summary>
    private static float Flat(Vector3 v) => new Vector2(v.X, v.Z).Length();
}
