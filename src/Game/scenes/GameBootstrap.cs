using ScrapSaucer.Engine.Core;
using ScrapSaucer.Game.Content;
using ScrapSaucer.Game.Levels;
using ScrapSaucer.Game.MapData;

namespace ScrapSaucer.Game.Scenes;

/// <summary>
/// Registers the services scene and every level of the content with the world and starts the services scene; the
/// level loader then loads the saved or first level by itself.
/// </summary>
public static class GameBootstrap
{
    public const string ServicesSceneName = "Services";

    private const int TweensInPlay = 256;

    public static ServicesScene Start(World world, GameContent content)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(content);
        var services = new ServicesScene();
        world.Scenes.Register(ServicesSceneName, scene => ServicesSceneBuilder.Build(scene, content, services));
        foreach (var name in content.LevelNames)
        {
            if (!world.Scenes.IsRegistered(name))
            {
                var level = content.Levels[name];
                var surface = content.SurfaceMaps[name];
                var bakedStreets = content.StreetMeshes[name];
                world.Scenes.Register(name, scene =>
                {
                    LevelSceneBuilder.Build(scene, level, content.Balance, services, bakedStreets);
                    SurfaceReadoutBuilder.Level(scene, surface, services);
                });
            }
        }

        SavedLevelCheck.Apply(world, content.LevelNames);
        world.Scenes.LoadPersistent(ServicesSceneName);
        // Parts flying in a stack, punches and plates at once: made now, so play reuses them.
        world.Tweens.Reserve(TweensInPlay);
        return services;
    }
}
