using ScrapSaucer.Engine.Core;
using ScrapSaucer.Game.City;
using ScrapSaucer.Game.Content;
using ScrapSaucer.Game.Look;
using ScrapSaucer.Game.Player;
using ScrapSaucer.Game.Upgrades;
using ScrapSaucer.Game.View;

namespace ScrapSaucer.Game.Levels;

/// <summary>A level's days: each day's district with its quota, and the day setter that plays them in order.</summary>
internal static class DayBuilder
{
    /// <summary>How far this level grows, from the level number and every stat level bought so far.</summary>
    public static LevelScaling Scaling(BalanceData balance, AllUpgrades all)
    {
        // Summed wide: a hand-edited save may hold any level.
        var owned = (long)all.SpeedUpgrader.CurrentUpgradeIndex + all.StrengthUpgrader.CurrentUpgradeIndex + all.CapacityUpgrader.CurrentUpgradeIndex
            + all.HeightFlyUpgrader.CurrentUpgradeIndex + all.UnitsUpgrader.CurrentUpgradeIndex;
        var strengthCosts = new int[balance.Upgrades.Strength.Length];
        for (var i = 0; i < strengthCosts.Length; i++)
        {
            strengthCosts[i] = balance.Upgrades.Strength[i].Cost;
        }

        return new LevelScaling(balance.LevelScaling, Save.Statistics.CurrentLevelNumber, (int)Math.Min(owned, int.MaxValue), strengthCosts);
    }

    public static Day Build(Transform root, DayData data, int index, StreetNavMesh streets, LevelScaling scaling)
    {
        var go = new GameObject($"Day {index + 1}", root);
        var spawn = Shapes.Node(go.Transform, "Player Spawn", Shapes.Ground(data.Spawn));
        var orbit = CameraBuilder.Reveal(go.Transform, Shapes.Ground(data.CameraAt), new(data.CameraFrom[0], data.CameraFrom[1], data.CameraFrom[2]));

        var dayParts = 0;
        var buildings = new GameObject("Buildings", go.Transform);
        for (var i = 0; i < data.Buildings.Length; i++)
        {
            var entry = data.Buildings[i];
            var parts = scaling.Parts(entry.Parts);
            dayParts += parts;
            var building = BuildingBuilder.Build(buildings.Transform, entry, i, parts, scaling.Strength(entry.Strength));
            // People run out of the door: keep it on the street even where buildings were merged into a block.
            building._humanSpawnPoint!.Position = streets.ToStreet(building._humanSpawnPoint.Position);
        }

        var props = new GameObject("Props", go.Transform);
        for (var i = 0; i < data.Props.Length; i++)
        {
            PropBuilder.Build(props.Transform, data.Props[i], i);
            dayParts += PropKinds.PartCount(data.Props[i].Kind);
        }

        var day = go.AddComponent<Day>();
        day.PlayerSpawnPoint = spawn.Transform;
        day._partsCount = scaling.Quota(data.Quota, dayParts);
        day._orbitalCamera = orbit;
        day._parentsParts = [buildings.Transform, props.Transform];
        return day;
    }

    /// <summary>The day setter with the level's prices and locks on <paramref name="go"/>, and the watch that looks for a day's dead ends.</summary>
    public static DaySetter Setter(GameObject go, Day[] days, UFOPlayer player, BalanceData balance, LevelScaling scaling, out DayProgressWatch watch)
    {
        var daySetter = go.AddComponent<DaySetter>();
        daySetter._player = player._navMeshAgent;
        daySetter._daySetterData = new DaySetterData
        {
            CameraDelay = balance.DayReveal.CameraDelay,
            ScaleDuration = balance.DayReveal.ScaleDuration,
            EnableDelay = balance.DayReveal.EnableDelay,
        };
        daySetter._days = days;
        go.AddComponent<LevelPrices>()._scaling = scaling;
        var dayLocks = go.AddComponent<DayLocks>();
        dayLocks._scaling = scaling;
        dayLocks._partCoins = balance.PartCoins;
        daySetter._dayLocks = dayLocks;
        watch = go.AddComponent<DayProgressWatch>();
        watch._dayLocks = dayLocks;
        return daySetter;
    }
}
