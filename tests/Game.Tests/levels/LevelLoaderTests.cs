/*
 * Drives LevelLoader through a small world and checks what it loads, saves and reports. The scenes
 * registered are A, B, C and Old while the level list names A, B, Missing and C, so Old can load
 * but has no place in the list, and Missing has a place but cannot load. A test first puts the
 * saved name and number into Statistics if it needs them, then calls StartRun, which starts the
 * services scene and records the loader's events as strings in _events. It then steps time past
 * the loader's wait and compares the active scene, the events, the saved values and the analytics
 * lines.
 */
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Game.Foundation;
using ScrapSaucer.Game.Levels;
using ScrapSaucer.Game.Save;
using ScrapSaucer.Game.Session;
using ScrapSaucer.Game.Tests.Save;

namespace ScrapSaucer.Game.Tests.Levels;

public sealed class LevelLoaderTests
{
    /// <summary>
    /// Handed to the loader as its wait before a load. Tests stop 0.1 s to either side of it, so no
    /// check depends on the exact frame in which the wait ends.
    /// </summary>
    private const float WaitTime = 0.5f;

    private readonly World _world = GameWorld.Create(1);
    private readonly ServicesFixture _services;
    private readonly List<string> _events = new();

    public LevelLoaderTests()
    {
        foreach (var name in new[] { "A", "B", "C", "Old" })
        {
            _world.Scenes.Register(name, scene => new GameObject("content of " + scene.Name));
        }

        _services = new ServicesFixture(_world, new LevelsList { Levels = ["A", "B", "Missing", "C"] }, WaitTime);
    }

    /// <summary>
    /// Null until the services scene has been built, so use it only after StartRun.
    /// </summary>
    private LevelLoader Loader => _services.LevelLoader!;

    private string? ActiveLevel => _world.Scenes.ActiveScene?.Name;

    [Fact]
    public void AFreshInstallationLoadsTheFirstLevelAfterTheWaitAndSavesNothing()
    {
        StartRun();

        // Stops at 0.4 s of the 0.5 s wait; the next step brings the total to 0.6 s.
        _services.StepSeconds(WaitTime - 0.1f);
        Assert.Null(_world.Scenes.GetLoadedScene("A"));
        Assert.Empty(_events);

        _services.StepSeconds(0.2f);
        Assert.Equal("A", ActiveLevel);
        Assert.Equal(["loading A", "loaded A"], _events);
        Assert.Equal(string.Empty, Statistics.CurrentLevelName);
        Assert.Equal(1, Statistics.CurrentLevelNumber);
        // Only the analytics component's own start-of-play reports: the first level is not reported by the loader.
        Assert.Equal(["MainMenuLoaded", "LevelStarted 1", "GameplayStarted"], _services.Sdk.Lines());
    }

    /// <summary>
    /// C is last, so the list wraps to A while the number still climbs from 3 to 4. Old is not in
    /// the list, so the next level is the first one, and its number also goes on, from 7 to 8.
    /// </summary>
    [Theory]
    [InlineData("C", 3, "A", 4)]
    [InlineData("A", 1, "B", 2)]
    [InlineData("Old", 7, "A", 8)]
    public void LoadNextLevelSavesAtOnceAndReportsTheNewLevelWhenLoaded(string saved, int number, string next, int nextNumber)
    {
        var store = new WriteRecordingStore();
        // The store goes in before Statistics is written and the run starts, so the loader's later
        // writes reach the recorder.
        _world.Store = store;
        Statistics.CurrentLevelName = saved;
        Statistics.CurrentLevelNumber = number;
        StartRun();
        _services.StepSeconds(WaitTime + 0.1f);
        Assert.Equal(saved, ActiveLevel);
        _services.CanvasSetter.SetWinPanel();
        // Drops what the first load left behind, because the exact lists below must hold only what
        // LoadNextLevel causes.
        _services.Sdk.Clear();
        _events.Clear();
        store.Writes.Clear();

        Loader.LoadNextLevel();

        // Name and number move together: a crash between them would pair a level with another's number.
        Assert.Equal(["CurrentLevelName CurrentLevelNumber"], store.Writes);
        Assert.Equal(["next"], _events);
        Assert.Equal(next, Statistics.CurrentLevelName);
        Assert.Equal(nextNumber, Statistics.CurrentLevelNumber);
        Assert.True(_services.MainCanvas.GameObject.ActiveSelf);
        // The old level stays in play until the wait is over, although the saved name has already
        // moved on.
        Assert.Equal(saved, ActiveLevel);

        _services.StepSeconds(WaitTime + 0.1f);
        Assert.Equal(next, ActiveLevel);
        Assert.Null(_world.Scenes.GetLoadedScene(saved));
        Assert.Equal(["next", "loading " + next, "loaded " + next], _events);
        Assert.Equal(["MainMenuLoaded", $"LevelStarted {nextNumber}", "GameplayStarted"], _services.Sdk.Lines());
    }

    [Fact]
    public void ARefusedNextLevelKeepsTheLevelInPlayAndItsSavedNameAndNumber()
    {
        Statistics.CurrentLevelName = "B";
        Statistics.CurrentLevelNumber = 2;
        StartRun();
        _services.StepSeconds(WaitTime + 0.1f);
        var level = _world.Scenes.ActiveScene;
        _services.Sdk.Clear();
        _events.Clear();

        // Missing follows B in the list and has no scene, so the load is refused once the wait
        // ends.
        Loader.LoadNextLevel();
        _services.StepSeconds(WaitTime + 0.1f);

        Assert.Same(level, _world.Scenes.ActiveScene);
        Assert.Equal(["next", "loading Missing"], _events);
        // Read after the wait, not straight after the call: name and number are saved at once, so
        // this shows what remains when the load has been refused.
        Assert.Equal("B", Statistics.CurrentLevelName);
        Assert.Equal(2, Statistics.CurrentLevelNumber);
        Assert.Empty(_services.Sdk.Lines());
        Assert.True(_world.Log.Contains("Level 'Missing' was not loaded"));

        // The loader goes on from the level that stayed.
        Loader.RestartLevel();
        _services.StepSeconds(WaitTime + 0.1f);
        Assert.Equal("B", ActiveLevel);
    }

    [Fact]
    public void ASavedLevelThatNoSceneHasStartsTheListInstead()
    {
        Statistics.CurrentLevelName = "Gone";
        StartRun();

        // Takes two waits, one for the attempt at Gone and one for A, which makes 1.1 s with the
        // margin.
        _services.StepSeconds(2 * WaitTime + 0.1f);

        Assert.Equal("A", ActiveLevel);
        Assert.True(_world.Log.Contains("Level 'Gone' was not loaded"));
        Assert.Equal("Gone", Statistics.CurrentLevelName);

        // Counts from A, the level in play. Counting from the saved name Gone, which is not in the
        // list, would give A again.
        Loader.LoadNextLevel();
        Assert.Equal("B", Statistics.CurrentLevelName);
    }

    [Fact]
    public void RestartLevelReloadsTheCurrentLevelAndKeepsTheSavedValues()
    {
        Statistics.CurrentLevelName = "B";
        Statistics.CurrentLevelNumber = 2;
        StartRun();
        _services.StepSeconds(WaitTime + 0.1f);
        var first = _world.Scenes.ActiveScene;
        _events.Clear();

        Loader.RestartLevel();
        // The unloading event is raised inside the call itself; the other three come only after
        // the wait.
        Assert.Equal(["unloading B"], _events);

        _services.StepSeconds(WaitTime + 0.1f);
        Assert.Equal(["unloading B", "unloaded B", "loading B", "loaded B"], _events);
        Assert.Equal("B", ActiveLevel);
        Assert.NotSame(first, _world.Scenes.ActiveScene);
        Assert.False(first!.IsLoaded);
        Assert.Equal("B", Statistics.CurrentLevelName);
        Assert.Equal(2, Statistics.CurrentLevelNumber);
    }

    /// <summary>
    /// Saved values must be set before this call, because the loader starts its wait for the first
    /// level here.
    /// </summary>
    private void StartRun()
    {
        _services.Start();
        // The loader began waiting while the services scene started; its events are raised later.
        Loader.OnNextLevel += () => _events.Add("next");
        Loader.OnLevelLoadedStart += name => _events.Add("loading " + name);
        Loader.OnLevelLoaded += name => _events.Add("loaded " + name);
        Loader.OnLevelUnloadedStart += name => _events.Add("unloading " + name);
        Loader.OnLevelUnloaded += name => _events.Add("unloaded " + name);
    }
}
