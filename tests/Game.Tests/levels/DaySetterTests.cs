/*
 * Tests how a level moves through its days, with a small level built in code and the services of
 * ServicesFixture around it. Quotas and saved statistics must be set before StartLevel, which
 * loads the scene; BuildLevel then creates one Day per quota and hands the services to the
 * DaySetter. From there Deliver feeds parts into the DayFiller, a met quota offers the next day or
 * wins the level, and the button press begins that next day. Results are read from the day
 * objects, the canvases, the saved statistics, the analytics log and the store.
 */
using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Navigation;
using ScrapSaucer.Engine.Scenes;
using ScrapSaucer.Game.Foundation;
using ScrapSaucer.Game.Levels;
using ScrapSaucer.Game.Save;
using ScrapSaucer.Game.Session;
using ScrapSaucer.Game.Tests.Save;

namespace ScrapSaucer.Game.Tests.Levels;

public sealed class DaySetterTests
{
    private const string LevelScene = "Level";

    private readonly World _world = GameWorld.Create(1);
    private readonly ServicesFixture _services;
    private readonly List<Day> _days = new();
    /// <summary>
    /// Used when a test does not call SetQuotas: day 1 asks for 2 parts, day 2 for 3 and day 3 for
    /// 1.
    /// </summary>
    private readonly List<int> _quotas = new() { 2, 3, 1 };
    private DaySetter _daySetter = null!;
    private NavMeshAgent _player = null!;
    private int _allDaysEnded;

    public DaySetterTests()
    {
        _services = new ServicesFixture(_world);
        _world.Scenes.Register(LevelScene, BuildLevel);
        _world.Scenes.Register("Other", _ => new GameObject("other level"));
    }

    /// <summary>
    /// A saved day of 0 means no day is under way, so the level starts at day 1 just as it does for
    /// a saved 1.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 1)]
    [InlineData(3, 1, 1)]
    [InlineData(3, 2, 2)]
    [InlineData(5, 3, 3)]
    public void TheSavedDayBeginsAgainWithTheOthersHidden(int dayCount, int savedDay, int expectedDay)
    {
        SetQuotas(dayCount);
        Statistics.CurrentDayIndex = savedDay;

        StartLevel();

        Assert.Equal(expectedDay, _daySetter.CurrentDay);
        Assert.Equal(expectedDay, Statistics.CurrentDayIndex);
        Assert.Equal($"Day {expectedDay}", _services.DayPlate._text!.Value);
        for (var i = 0; i < dayCount; i++)
        {
            Assert.Equal(i == expectedDay - 1, _days[i].GameObject.ActiveSelf);
        }

        Assert.Equal(0f, _services.DayFiller._fill.SizeDelta.X);
        // Comes last because it delivers a part, which would spoil the empty-bar check above.
        AssertQuota(_quotas[expectedDay - 1]);
    }

    [Fact]
    public void BeginningADayAllocatesNothingAndItsObjectsStillGrowIn()
    {
        // Days enough that every measured window begins one it has not begun before, and plays its reveal through.
        SetQuotas(8);
        StartLevel();
        // Index 1 is the second day; StartLevel has already begun the first.
        var next = 1;
        void BeginAndReveal()
        {
            _days[next++].EnableDay(_daySetter._daySetterData);
            // The delays and the growth set in BuildLevel add up to 0.1 + 0.3 + 0.5 = 0.9 seconds,
            // so one second plays the single building's reveal to its end.
            _world.StepSeconds(1f);
        }

        // An unmeasured first round, so that one-time allocations do not count against the
        // measured one.
        BeginAndReveal();
        var bytes = ThreadAllocations.During(BeginAndReveal);

        Assert.Equal(0L, bytes);
        // BeginAndReveal has moved the index on, so the day begun last is one before it.
        var begun = _days[next - 1];
        Assert.Equal(Vector3.One, begun._parentsParts[0].GetChild(0).LocalScale);
        Assert.False(begun._orbitalCamera.ActiveSelf);
    }

    [Fact]
    public void AMetQuotaOffersTheNextDayUntilTheLastWhichWinsTheLevel()
    {
        StartLevel();

        Deliver(2);
        Assert.True(_services.MainCanvas._nextDayButtonPlate.IsShow);
        Assert.False(_services.WinCanvas.GameObject.ActiveSelf);
        // Meeting the quota only offers the next day; the saved day moves on with the button
        // press.
        Assert.Equal(1, Statistics.CurrentDayIndex);

        _services.MainCanvas.NextDayButton.OnClick.Invoke();
        Assert.Equal(2, _daySetter.CurrentDay);
        Assert.Equal("Day 2", _services.DayPlate._text!.Value);
        // The finished day stays visible beside the new one. Only loading a level at a saved day
        // hides the others.
        Assert.True(_days[0].GameObject.ActiveSelf);
        Assert.True(_days[1].GameObject.ActiveSelf);

        Deliver(3);
        // The short button begins the next day just as the other one does.
        _services.MainCanvas.ShortNextDayButton.OnClick.Invoke();
        Assert.Equal(3, Statistics.CurrentDayIndex);
        Assert.Equal(0, _allDaysEnded);
        Assert.False(_services.WinCanvas.GameObject.ActiveSelf);

        // The last day needs no press: its met quota wins the level at once and sets the saved day
        // back to 0, while the DaySetter itself still stands on day 3.
        Deliver(1);
        Assert.Equal(1, _allDaysEnded);
        Assert.True(_services.WinCanvas.GameObject.ActiveSelf);
        Assert.Equal(0, Statistics.CurrentDayIndex);
        Assert.Equal(3, _daySetter.CurrentDay);
        Assert.Contains("LevelCompleted", _services.Sdk.Lines());

        // No day follows the last: a stray press begins nothing.
        _services.MainCanvas.NextDayButton.OnClick.Invoke();
        Assert.Equal(0, Statistics.CurrentDayIndex);
    }

    /// <summary>
    /// The level starts with 120 coins. Earning 330 leaves 120 + 330 = 450; earning 100 and
    /// spending 220 leaves 0, yet the reported flow is still the 100 earned.
    /// </summary>
    [Theory]
    [InlineData(330, 0, 330, 450)]
    // Spendings do not lower what the level earned (the balance change would be -120 here).
    [InlineData(100, 220, 100, 0)]
    public void TheLevelEndReportsTheCoinsEarnedInTheLevelWithTheWinBonus(int earned, int spent, int expectedFlow, int expectedBalance)
    {
        Statistics.Money = 120;
        SetQuotas(1);
        StartLevel();
        _services.MoneyCounter.AddMoney(earned);
        Assert.True(spent == 0 || _services.MoneyCounter.TrySpendMoney(spent));
        // Drops what was logged while starting and earning, so the list below holds the end of the
        // level only.
        _services.Sdk.Clear();

        Deliver(1);

        // The bonus is read from the win screen, since its amount is not fixed here; it is added
        // to both the flow and the balance.
        var bonus = _services.WinCanvas.Money;
        Assert.InRange(bonus, 1, 999);
        Assert.Equal(
            ["DayCompleted 1 1 1 1", "LevelCompleted", $"ResourceFlow Source Coins {expectedFlow + bonus} {expectedBalance + bonus} Progression -"],
            _services.Sdk.Lines().Where(line => !line.StartsWith("ResourceFlow Sink", StringComparison.Ordinal)));
    }

    [Fact]
    public void EachDayReportsItsStartAndItsMetQuotaWithTheLevelNumber()
    {
        Statistics.CurrentLevelNumber = 4;
        StartLevel();
        Deliver(2);
        _services.MainCanvas.NextDayButton.OnClick.Invoke();
        Deliver(1);
        // Fewer parts left than asked for: the lowered quota ends the day, and the report tells both figures.
        _services.DayFiller.LowerQuota(1);

        // The figures are level number, day and quota, and for a completed day also the parts
        // delivered. The last line still shows the original quota of 3, not the lowered 1.
        Assert.Equal(
            ["DayStarted 4 1 2", "DayCompleted 4 1 2 2", "DayStarted 4 2 3", "DayCompleted 4 2 3 1"],
            _services.Sdk.Lines().Where(line => line.StartsWith("Day", StringComparison.Ordinal)));
    }

    [Fact]
    public void ASavedDayBeyondTheLevelsDaysStartsTheLevelAgainWithOneWarning()
    {
        SetQuotas(3);
        Statistics.CurrentDayIndex = 7;

        StartLevel();

        Assert.Equal(1, _daySetter.CurrentDay);
        Assert.Equal(1, Statistics.CurrentDayIndex);
        Assert.True(_days[0].GameObject.ActiveSelf);
        Assert.Single(_world.Log.Lines, line => line.Message.Contains("Saved day 7", StringComparison.Ordinal));
        // SetQuotas(3) gives day 1 a quota of one part, so a single delivery shows that the
        // restarted level really works.
        Deliver(1);
        Assert.True(_services.MainCanvas._nextDayButtonPlate.IsShow);
    }

    [Fact]
    public void TheEndOfTheLevelSavesTheFinishedDayAndItsCoinsInOneWrite()
    {
        var store = new WriteRecordingStore();
        // The store must be in place before the level starts, and its record is cleared after the
        // coins are added, so that only the writes of the level's end remain.
        _world.Store = store;
        SetQuotas(1);
        StartLevel();
        _services.MoneyCounter.AddMoney(40);
        store.Writes.Clear();

        Deliver(1);

        // One entry naming both keys means they were saved together; two writes would give two
        // entries.
        Assert.Equal(["CurrentDay Money"], store.Writes);
        // The saved money is the 40 earned in the level; the win bonus is not part of it at this
        // point.
        Assert.Equal((0, 40), (store.GetInt("CurrentDay"), store.GetInt("Money")));
    }

    [Fact]
    public void ThePlayerStandsAtEachDaysSpawnPointAtItsOwnHeight()
    {
        StartLevel();
        // The spawn point lies at height 5, but the player stands on the ground at 0.
        AssertAt(_player.Transform.Position, 4f, 0f, 6f);

        Deliver(2);
        _services.MainCanvas.NextDayButton.OnClick.Invoke();

        AssertAt(_player.Transform.Position, -5f, 0f, 2f);
    }

    [Fact]
    public void AReplacedLevelLeavesTheQuotaAndTheButtonsAlone()
    {
        StartLevel();
        _world.Scenes.LoadImmediate("Other");

        _services.MainCanvas.NextDayButton.OnClick.Invoke();
        _services.MainCanvas.ShortNextDayButton.OnClick.Invoke();
        // Fills a quota after the level is gone. A DaySetter still listening would offer the next
        // day, and the presses above would have moved the saved day to 2.
        _services.DayFiller.SetDayParts(1);
        _services.DayFiller.AddPart();

        Assert.Equal(1, Statistics.CurrentDayIndex);
        Assert.False(_services.MainCanvas._nextDayButtonPlate.IsShow);
        Assert.Equal(0, _allDaysEnded);
    }

    private static void AssertAt(Vector3 position, float x, float y, float z)
    {
        Assert.Equal(x, position.X, 3);
        Assert.Equal(y, position.Y, 3);
        Assert.Equal(z, position.Z, 3);
    }

    /// <summary>
    /// Gives day n a quota of n parts, so the quota alone tells which day is running.
    /// </summary>
    private void SetQuotas(int dayCount)
    {
        _quotas.Clear();
        for (var i = 0; i < dayCount; i++)
        {
            _quotas.Add(i + 1);
        }
    }

    private void StartLevel()
    {
        _services.Start();
        _services.CanvasSetter.SetMainPanel();
        _world.Scenes.LoadImmediate(LevelScene);
        // Possible only after the load, because BuildLevel creates the DaySetter.
        _daySetter.OnAllDaysEnded += () => _allDaysEnded++;
        _world.Step(ServicesFixture.Frame);
    }

    private void Deliver(int parts)
    {
        for (var i = 0; i < parts; i++)
        {
            _services.DayFiller.AddPart();
        }
    }

    // The bar's width after one part tells the quota the day set.
    private void AssertQuota(int quota)
    {
        _services.DayFiller.AddPart();
        Assert.Equal(300f / quota, _services.DayFiller._fill.SizeDelta.X, 3);
    }

    private void BuildLevel(Scene scene)
    {
        // A flat square of 40 by 40 around the origin; both spawn points lie within it.
        var ground = new NavMeshBuilder().AddOutline([new(-20, -20), new(20, -20), new(20, 20), new(-20, 20)]).Build();
        _world.Navigation.SetMesh(scene, ground);
        _player = new GameObject("player").AddComponent<NavMeshAgent>();

        // Spawn points above and below the ground: only their x and z count.
        var spawns = new[] { new Vector3(4f, 5f, 6f), new Vector3(-5f, -3f, 2f) };
        _days.Clear();
        for (var d = 0; d < _quotas.Count; d++)
        {
            var root = new GameObject("day " + (d + 1));
            var group = new GameObject("buildings", root.Transform).Transform;
            _ = new GameObject("building", group);
            var spawn = new GameObject("spawn", root.Transform).Transform;
            // The two spawn points take turns, so neighbouring days always differ in where the
            // player stands.
            spawn.Position = spawns[d % spawns.Length];
            var day = root.AddComponent<Day>();
            day.PlayerSpawnPoint = spawn;
            day._partsCount = _quotas[d];
            day._orbitalCamera = new GameObject("orbital camera", root.Transform);
            day._parentsParts = [group];
            _days.Add(day);
        }

        _daySetter = new GameObject("day setter").AddComponent<DaySetter>();
        _daySetter._player = _player;
        _daySetter._daySetterData = new DaySetterData { CameraDelay = 0.5f, ScaleDuration = 0.3f, EnableDelay = 0.1f };
        _daySetter._days = _days.ToArray();
        _daySetter.Construct(_services.DayFiller, _services.CanvasSetter, _services.MainCanvas, _services.DayPlate, _services.Analytics, _services.MoneyCounter);
    }
}
