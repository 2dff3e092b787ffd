using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Injection;
using ScrapSaucer.Engine.Navigation;
using ScrapSaucer.Engine.Rendering;
using ScrapSaucer.Engine.Scenes;
using ScrapSaucer.Engine.UI;
using ScrapSaucer.Game.City;
using ScrapSaucer.Game.Content;
using ScrapSaucer.Game.Foundation;
using ScrapSaucer.Game.Levels;
using ScrapSaucer.Game.View;
using Camera = ScrapSaucer.Engine.Rendering.Camera;

namespace ScrapSaucer.Game.Scenes;

/// <summary>Builds one level scene from its data: ground, navigation mesh, districts by day, people, saucer and camera.</summary>
internal static class LevelSceneBuilder
{
    public static void Build(Scene scene, LevelData level, BalanceData balance, ServicesScene services, byte[]? bakedStreets = null)
    {
        var scaling = LevelScalingFor(balance, services);
        CityDressing.Build(level);
        services.WinCredit.Value = level.Credit ?? string.Empty;
        var navigation = NavigationSystem.Of(scene.World);
        // Read from the bake (else built) on a level's first load; loading it again reuses it.
        var streets = navigation.Reuse(level, () => Streets(scene, level, bakedStreets));
        navigation.SetMesh(scene, streets.Mesh);

        var trash = LevelStructures.Trash(Shapes.Ground(level.Trash), balance.Trash);
        var upgradePlate = LevelStructures.UpgradePlate(Shapes.Ground(level.UpgradePlate));
        var saucer = SaucerBuilder.Build(Shapes.Ground(level.Days[0].Spawn), balance);
        UnitSaucerBuilder.Squad(saucer.Transform, trash, balance, services);

        var cameraObject = new GameObject("Main Camera") { Tag = GameObject.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 50f;
        camera.Background = Color.FromHex("#9ED8F0");
        cameraObject.AddComponent<FollowCamera>()._target = saucer.Transform;
        cameraObject.Transform.Position = saucer.Transform.Position + new Vector3(0f, 34f, -27f);

        var daysRoot = new GameObject("Days");
        var days = new Day[level.Days.Length];
        var walkParents = new Transform[level.Days.Length];
        var peopleRoot = new GameObject("People");
        for (var d = 0; d < level.Days.Length; d++)
        {
            days[d] = BuildDay(daysRoot.Transform, level.Days[d], d, streets, scaling);
            walkParents[d] = WalkPoints(peopleRoot.Transform, level.Days[d], d, streets);
        }

        MinimapBuilder.Build(level, saucer.Transform, services.MainCanvas.GetComponent<CanvasGroup>()!, days);
        var spawner = peopleRoot.AddComponent<HumanSpawner>();
        spawner._preloadCount = balance.People.PreloadCount;
        spawner._manPool._item = PeopleBuilder.Template(peopleRoot.Transform, "Man Template", Color.FromHex("#3A86FF"), Color.FromHex("#2B2D42"), skirt: false, balance.People.ImmortalDelay);
        spawner._womanPool._item = PeopleBuilder.Template(peopleRoot.Transform, "Woman Template", Color.FromHex("#FF006E"), Color.FromHex("#8338EC"), skirt: true, balance.People.ImmortalDelay);
        spawner._days = walkParents;

        var setterObject = new GameObject("Day Setter");
        var tutorial = TutorialBuilder.Build(saucer, trash, upgradePlate, TutorialBuilder.NearestBreakable(days[0].Transform, saucer.Transform.Position), services.TutorialPlate);

        var daySetter = setterObject.AddComponent<DaySetter>();
        daySetter._player = saucer._navMeshAgent;
        daySetter._daySetterData = new DaySetterData
        {
            CameraDelay = balance.DayReveal.CameraDelay,
            ScaleDuration = balance.DayReveal.ScaleDuration,
            EnableDelay = balance.DayReveal.EnableDelay,
        };
        daySetter._days = days;
        setterObject.AddComponent<LevelPrices>()._scaling = scaling;
        var dayLocks = setterObject.AddComponent<DayLocks>();
        dayLocks._scaling = scaling;
        dayLocks._partCoins = balance.PartCoins;
        daySetter._dayLocks = dayLocks;
        var watch = setterObject.AddComponent<DayProgressWatch>();
        watch._dayLocks = dayLocks;
        StrengthNoticeBuilder.Build(watch, services.StrengthHint, tutorial._arrow, upgradePlate.Transform);

        var installer = setterObject.AddComponent<SceneInstaller>();
        installer._humanSpawner = spawner;
        installer._daySetter = daySetter;
        scene.Context = new SceneContext(services.Context.Container.CreateChild(), installer.InstallBindings);
    }

    private static StreetNavMesh Streets(Scene scene, LevelData level, byte[]? baked)
    {
        var read = StreetNavMeshFile.Read(baked, level, out var problem);
        if (problem is not null)
        {
            scene.World.Log.Warning($"content/levels/{scene.Name}{StreetNavMeshFile.Extension} {problem}; the streets are built at load instead");
        }

        return read ?? StreetNavMesh.Build(level);
    }

    private static LevelScaling LevelScalingFor(BalanceData balance, ServicesScene services)
    {
        var all = services.AllUpgrades;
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

    private static Day BuildDay(Transform root, DayData data, int index, StreetNavMesh streets, LevelScaling scaling)
    {
        var go = new GameObject($"Day {index + 1}", root);
        var spawn = Shapes.Node(go.Transform, "Player Spawn", Shapes.Ground(data.Spawn));

        var orbit = new GameObject("Reveal Camera", go.Transform);
        var orbitCamera = orbit.AddComponent<Camera>();
        orbitCamera.Priority = 10;
        orbitCamera.FieldOfView = 55f;
        orbitCamera.Background = Color.FromHex("#9ED8F0");
        var orbiter = orbit.AddComponent<OrbitCamera>();
        orbiter._center = Shapes.Ground(data.CameraAt);
        orbiter.StartOffset = new Vector3(data.CameraFrom[0], data.CameraFrom[1], data.CameraFrom[2]) - orbiter._center;
        orbit.SetActive(false);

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

    private static Transform WalkPoints(Transform root, DayData data, int index, StreetNavMesh streets)
    {
        var group = new GameObject($"Walk Points Day {index + 1}", root);
        for (var i = 0; i < data.WalkPoints.Length; i++)
        {
            Shapes.Node(group.Transform, $"Point {i}", streets.ToStreet(Shapes.Ground(data.WalkPoints[i])));
        }

        return group.Transform;
    }
}
