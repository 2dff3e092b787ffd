#pragma warning disable CS0067, CS0169
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Navigation;
using ScrapSaucer.Game.Collection;
using ScrapSaucer.Game.UI;

namespace ScrapSaucer.Game.Levels;

using ScrapSaucer.Game.AnalyticsEvents;

public sealed class DaySetter : Behaviour
{
    public event Action? OnAllDaysEnded;

    public int CurrentDay { get; private set; }

    internal NavAgentMotion _player = null!;
    internal DaySetterData _daySetterData = null!;
    internal Day[] _days = [];
    private DayFiller _dayFiller = null!;
    private CanvasSetter _canvasSetter = null!;
    private MainBaseCanvas _mainBaseCanvas = null!;
    private DayPlate _dayPlate = null!;
    private Analytics _analytics = null!;
    private MoneyCounter _moneyCounter = null!;
    private int _startMoney;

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
    }

    protected override void OnDisable()
    {
    }

    protected override void Start()
    {
    }

    private void SetNextDay()
    {
    }

    private void CheckEnd()
    {
    }
}
