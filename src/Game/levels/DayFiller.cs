#pragma warning disable CS0067, CS0169
using ScrapSaucer.Engine.Core;

namespace ScrapSaucer.Game.Levels;

public sealed class DayFiller : Behaviour
{
    public event Action? OnFull;

    internal RectTransform _fill = null!;
    internal float _xDeltaSize;
    private int _maxParts;
    private int _currentPartsCount;

    public void SetDayParts(int maxParts)
    {
    }

    public void AddPart()
    {
    }

    private void UpdateUI()
    {
    }
}
