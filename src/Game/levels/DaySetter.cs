/*
 * Runs a level's day loop from the saved position. OnEnable restores the day and subscribes, then
 * Start turns the days off and begins the current one. When DayFiller reports a full quota,
 * CheckEnd either offers the next-day button, whose press leads back to SetNextDay, or closes the
 * level. Construct has to come before OnEnable, which already subscribes to the objects it passes
 * in.
 */
using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Navigation;
using ScrapSaucer.Game.AnalyticsEvents;
using ScrapSaucer.Game.Collection;
using ScrapSaucer.Game.Foundation;
using ScrapSaucer.Game.Save;
using ScrapSaucer.Game.UI;

namespace ScrapSaucer.Game.Levels;

/// <summary>Plays a level's days in order: begins each, and after the last day's quota shows the win screen.</summary>
public sealed class DaySetter : Behaviour
{
    public event Action? OnAllDaysEnded;

    /// <summary>
    /// Holds the zero-based index of the day to begin until SetNextDay raises it, then the
    /// one-based number of the running day. A saved 3 becomes 2 in OnEnable, begins _days[2] and is
    /// 3 again.
    /// </summary>
    public int CurrentDay { get; private set; }

    internal NavMeshAgent _player = null!;
    internal DaySetterData _daySetterData = null!;
    internal Day[] _days = [];
    internal DayLocks? _dayLocks;
    private DayFiller _dayFiller = null!;
    private CanvasSetter _canvasSetter = null!;
    private MainBaseCanvas _mainBaseCanvas = null!;
    private DayPlate _dayPlate = null!;
    private Analytics _analytics = null!;
    private MoneyCounter _moneyCounter = null!;
    private int _earnedMoney;
    /// <summary>
    /// The delegates are created at the first OnEnable and kept, so OnDisable removes the same ones
    /// that were added.
    /// </summary>
    private Action? _checkEnd;
    private Action? _setNextDay;
    private Action<int>? _countEarned;

    public void Construct(DayFiller dayFiller, CanvasSetter canvasSetter, MainBaseCanvas mainBaseCanvas, DayPlate dayPlate, Analytics analytics, MoneyCounter moneyCounter)
    {
        _dayFiller = dayFiller;
        _canvasSetter = canvasSetter;
        _mainBaseCanvas = mainBaseCanvas;
        _dayPlate = dayPlate;
        _analytics = analytics;
        _moneyCounter = moneyCounter;
    }

    protected override void OnEnable()
    {
        // Counting restarts here, so a level resumed at a later day reports only the coins added
        // since.
        _earnedMoney = 0;
        var savedDay = Statistics.CurrentDayIndex;
        CurrentDay = savedDay > 0 ? savedDay - 1 : 0;
        if (CurrentDay >= _days.Length && _days.Length > 0)
        {
            // Saved with a longer level: a day that no longer exists would stall the level for good.
            World.Log.Warning($"Saved day {savedDay} is beyond the {_days.Length} day(s) of this level; starting from day 1.");
            CurrentDay = 0;
        }

        _moneyCounter.onAddMoney += _countEarned ??= CountEarned;
        _dayFiller.OnFull += _checkEnd ??= CheckEnd;
        _mainBaseCanvas.NextDayButton.OnClick.AddListener(_setNextDay ??= SetNextDay);
        _mainBaseCanvas.ShortNextDayButton.OnClick.AddListener(_setNextDay);
    }

    protected override void OnDisable()
    {
        _moneyCounter.onAddMoney -= _countEarned;
        _dayFiller.OnFull -= _checkEnd;
        _mainBaseCanvas.NextDayButton.OnClick.RemoveListener(_setNextDay!);
        _mainBaseCanvas.ShortNextDayButton.OnClick.RemoveListener(_setNextDay!);
    }

    protected override void Start()
    {
        // All days go off before SetNextDay enables the one to play.
        _days.Foreach(static day => day.DisableDay());
        RunFigures.LevelStarted();
        SetNextDay();
    }

    private void SetNextDay()
    {
        // A next-day press after the last day has nothing to begin.
        if (CurrentDay >= _days.Length)
        {
            return;
        }

        var day = _days[CurrentDay];
        _dayLocks?.Fit(day);
        day.EnableDay(_daySetterData);
        if (_player is not null)
        {
            // Only X and Z come from the spawn point; the player keeps its own height.
            var spawn = day.PlayerSpawnPoint.Position;
            _player.Warp(new Vector3(spawn.X, _player.Position.Y, spawn.Z));
        }

        _dayFiller.SetDayParts(day.PartsCount);
        CurrentDay++;
        // Saved as the day begins, so leaving midway resumes this same day.
        Statistics.CurrentDayIndex = CurrentDay;
        _dayPlate.Show(CurrentDay);
        _analytics.SendDayStarted(CurrentDay, day.PartsCount);
    }

    private void CheckEnd()
    {
        RunFigures.DayCompleted();
        if (CurrentDay > 0)
        {
            _analytics.SendDayCompleted(CurrentDay, _days[CurrentDay - 1].PartsCount, _dayFiller.CurrentPartsCount);
        }

        // CurrentDay is also the index of the following day: of 3 days, finishing the second gives
        // 2 < 3 and the button, finishing the third gives 3 < 3 and the win.
        if (CurrentDay < _days.Length)
        {
            _mainBaseCanvas.ShowNextDayButton();
            return;
        }

        RunFigures.LevelCompleted();
        OnAllDaysEnded?.Invoke();
        _canvasSetter.SetWinPanel();
        // The finished level and the coins that finished it reach the disk together.
        using (Statistics.Batch())
        {
            // Zero makes the next OnEnable start from the first day.
            Statistics.CurrentDayIndex = 0;
            _moneyCounter.SaveBalance();
        }

        _analytics.SendLevelCompleted();
        // The coins earned in the level, with the bonus the win screen is about to pay; spendings do not lower it.
        var bonus = _canvasSetter.Get<WinBaseCanvas>().Money;
        _analytics.SendGetCurrency(_earnedMoney + bonus, _moneyCounter.CurrentValue + bonus);
    }

    /// <summary>
    /// Adding as long and capping at int.MaxValue keeps a huge total from wrapping negative.
    /// </summary>
    private void CountEarned(int amount) => _earnedMoney = (int)Math.Min((long)_earnedMoney + amount, int.MaxValue);
}
