/*
 * Turns level data into a playable scene by calling the feature builders in dependency order. The
 * street mesh comes first because days and walk points are laid out on it; trash and saucer
 * follow, since the squad, camera, minimap and tutorial take them. Days and walk points are built
 * in one loop and then handed to the day setter and the people spawner. Finally an installer
 * carrying those two is bound into a container below the services' one, which gives the scene its
 * context.
 */
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Injection;
using ScrapSaucer.Engine.Navigation;
using ScrapSaucer.Engine.Rendering;
using ScrapSaucer.Engine.Scenes;
using ScrapSaucer.Engine.UI;
using ScrapSaucer.Game.City;
using ScrapSaucer.Game.Collection;
using ScrapSaucer.Game.Content;
using ScrapSaucer.Game.Guidance;
using ScrapSaucer.Game.Levels;
using ScrapSaucer.Game.Look;
using ScrapSaucer.Game.MapData;
using ScrapSaucer.Game.Player;
using ScrapSaucer.Game.Tutorials;
using ScrapSaucer.Game.Units;
using ScrapSaucer.Game.Upgrades;
using ScrapSaucer.Game.View;

namespace ScrapSaucer.Game.Scenes;

/// <summary>
/// Assembles one level scene from its data out of the features' builders: ground, navigation mesh, trash and plate,
/// saucer and units, camera, districts by day, people, tutorial and day setter, and the level's context.
/// </summary>
internal static class LevelSceneBuilder
{
    /// <summary>
    /// Needs at least one day, since the first supplies the saucer's spawn and the tutorial's
    /// target. The services scene must be built already: its upgrades, canvas, plates and container
    /// are read here.
    /// </summary>
    public static void Build(Scene scene, LevelData level, BalanceData balance, ServicesScene services, byte[]? bakedStreets = null)
    {
        var scaling = DayBuilder.Scaling(balance, services.AllUpgrades);
        CityDressing.Build(level);
        // The services outlive a level, so a level without a credit must write an empty text or
        // the previous level's credit would remain.
        services.WinCredit.Value = level.Credit ?? string.Empty;
        var navigation = scene.World.Navigation;
        // Read from the bake (else built) on a level's first load; loading it again reuses it.
        var streets = navigation.Reuse(level, () => Streets(scene, level, bakedStreets));
        navigation.SetMesh(scene, streets.Mesh);

        var trash = TrashBuilder.Build(Shapes.Ground(level.Trash), balance.Trash);
        var upgradePlate = UpgradePlateBuilder.Build(Shapes.Ground(level.UpgradePlate));
        var saucer = SaucerBuilder.Build(Shapes.Ground(level.Days[0].Spawn), balance);
        UnitSaucerBuilder.Squad(saucer.Transform, trash, balance);
        CameraBuilder.Follow(saucer.Transform);

        var daysRoot = new GameObject("Days");
        var days = new Day[level.Days.Length];
        // Runs parallel to days: index d in both arrays is the same zero-based day, and the
        // spawner is built only once every entry is filled.
        var walkParents = new Transform[level.Days.Length];
        var peopleRoot = new GameObject("People");
        for (var d = 0; d < level.Days.Length; d++)
        {
            days[d] = DayBuilder.Build(daysRoot.Transform, level.Days[d], d, streets, scaling);
            walkParents[d] = PeopleBuilder.WalkPoints(peopleRoot.Transform, level.Days[d], d, streets);
        }

        MinimapBuilder.Build(level, saucer.Transform, services.MainCanvas.GetComponent<CanvasGroup>()!, days);
        var spawner = PeopleBuilder.Spawner(peopleRoot.Transform, balance.People, walkParents);

        var setterObject = new GameObject("Day Setter");
        // The target is searched among the first day's objects by distance from the saucer, so
        // both must already stand in place.
        var tutorial = TutorialBuilder.Build(saucer, trash, upgradePlate, TutorialBuilder.NearestBreakable(days[0].Transform, saucer.Transform.Position), services.TutorialPlate);
        var daySetter = DayBuilder.Setter(setterObject, days, saucer, balance, scaling, out var watch);
        StrengthNoticeBuilder.Build(watch, services.StrengthHint, tutorial._arrow, upgradePlate.Transform);

        var installer = setterObject.AddComponent<SceneInstaller>();
        installer._humanSpawner = spawner;
        installer._daySetter = daySetter;
        // The installer's fields are set before its method is handed over, so the bindings find
        // the spawner and setter. The child container can resolve the services while the level's
        // own bindings stay out of the persistent container.
        scene.Context = new SceneContext(services.Context.Container.CreateChild(), installer.InstallBindings);
    }

    /// <summary>
    /// Prefers the baked mesh and falls back to building one from the level data. A reported
    /// problem is logged as a warning; a null result without a problem leads to a build with no
    /// message.
    /// </summary>
    private static StreetNavMesh Streets(Scene scene, LevelData level, byte[]? baked)
    {
        var read = StreetNavMeshFile.Read(baked, level, out var problem);
        if (problem is not null)
        {
            scene.World.Log.Warning($"content/levels/{scene.Name}{StreetNavMeshFile.Extension} {problem}; the streets are built at load instead");
        }

        return read ?? StreetNavMesh.Build(level);
    }
}
