using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Navigation;
using ScrapSaucer.Game.Collection;
using ScrapSaucer.Game.Foundation;
using ScrapSaucer.Game.Save;
using ScrapSaucer.Game.UI;

namespace ScrapSaucer.Game.Levels;

using ScrapSaucer.Game.AnalyticsEvents;

/// <summary>Plays a level's days in order: begins each, and after the last day's quota shows the win screen.</summary>
public sealed class DaySetter : Behaviour
{
    public event Action? OnAllDaysEnded;

    public int CurrentDay { get; private set; }

    internal NavMeshAgent _player = null!;
    internal DaySetterData _daySetterData = null!;
    internal Day[] _days = [];
    private DayFiller _dayFiller = null!;
    private CanvasSetter _canvasSetter = null!;
    private MainBaseCanvas _mainBaseCanvas = null!;
    private DayPlate _dayPlate = null!;
    private Analytics _analytics = null!;
    private MoneyCounter _moneyCounter = null!;
    private int _startMoney;
    private Action? _checkEnd;
    private Action? _setNextDay;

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
        _startMoney = _moneyCounter.CurrentValue;
        var savedDay = Statistics.CurrentDayIndex;
        CurrentDay = savedDay > 0 ? savedDay - 1 : 0;
        _dayFiller.OnFull += _checkEnd ??= CheckEnd;
        _mainBaseCanvas.NextDayButton.OnClick.AddListener(_setNextDay ??= SetNextDay);
        _mainBaseCanvas.ShortNextDayButton.OnClick.AddListener(_setNextDay);
    }

    protected override void OnDisable()
    {
        _dayFiller.OnFull -= _checkEnd;
        _mainBaseCanvas.NextDayButton.OnClick.RemoveListener(_setNextDay!);
        _mainBaseCanvas.ShortNextDayButton.OnClick.RemoveListener(_setNextDay!);
    }

    protected override void Start()
    {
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
        day.EnableDay(_daySetterData);
        if (_player is not null)
        {
            var spawn = day.PlayerSpawnPoint.Position;
            _player.Warp(new Vector3(spawn.X, _player.Position.Y, spawn.Z));
        }

        _dayFiller.SetDayParts(day.PartsCount);
        CurrentDay++;
        Statistics.CurrentDayIndex = CurrentDay;
        _dayPlate.Show(CurrentDay);
    }

    private void CheckEnd()
    {
        RunFigures.DayCompleted();
        if (CurrentDay < _days.Length)
        {
            _mainBaseCanvas.ShowNextDayButton();
            return;
        }

        RunFigures.LevelCompleted();
        OnAllDaysEnded?.Invoke();
        _canvasSetter.SetWinPanel();
        Statistics.CurrentDayIndex = 0;
        _analytics.SendLevelCompleted();
        var currentValue = _moneyCounter.CurrentValue;
        _analytics.SendGetCurrency(currentValue - _startMoney, currentValue);
    }
}
