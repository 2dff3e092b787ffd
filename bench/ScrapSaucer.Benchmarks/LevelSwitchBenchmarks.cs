using BenchmarkDotNet.Attributes;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Game.Content;
using ScrapSaucer.Game.Foundation;
using ScrapSaucer.Game.Player;
using ScrapSaucer.Game.Scenes;
using ScrapSaucer.Game.Session;

namespace ScrapSaucer.Benchmarks;

/// <summary>
/// One switch to the next shipped level, from the request to the first frame with the new level's saucer, after
/// every level has been built once. The goal is no frame over 16.7 ms; the frame harness reports the longest frame.
/// </summary>
[MemoryDiagnoser]
public class LevelSwitchBenchmarks
{
    private World _world = null!;
    private ServicesScene _services = null!;

    [GlobalSetup]
    public void Setup()
    {
        _world = GameWorld.Create(7);
        var content = GameContent.Load(GameContent.DefaultDirectory());
        _services = GameSession.Start(_world, content).Services;
        StepUntilPlayable(previous: null);
        for (var i = 0; i < content.LevelNames.Length; i++)
        {
            SwitchLevel();
        }
    }

    [Benchmark]
    public int SwitchLevel()
    {
        var previous = _world.Scenes.ActiveScene?.Name;
        _services.LevelLoader.LoadNextLevel();
        return StepUntilPlayable(previous);
    }

    private int StepUntilPlayable(string? previous)
    {
        var frames = 0;
        while (frames < 600)
        {
            var active = _world.Scenes.ActiveScene;
            if (active is not null && active.Name != previous && _world.FindFirstObjectOfType<UFOPlayer>() is { } player
                && player.GameObject.Scene == active)
            {
                break;
            }

            _world.Step(1f / 60f);
            frames++;
        }

        return frames;
    }
}
