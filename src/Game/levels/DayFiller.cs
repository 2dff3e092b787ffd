using System.Numerics;
using ScrapSaucer.Engine.Core;

namespace ScrapSaucer.Game.Levels;

/// <summary>Counts the parts delivered towards the current day's quota and shows them as the width of a bar.</summary>
public sealed class DayFiller : Behaviour
{
    public event Action? OnFull;

    internal RectTransform _fill = null!;
    internal float _xDeltaSize;
    private int _maxParts;
    private int _currentPartsCount;

    internal int MaxParts => _maxParts;

    internal int CurrentPartsCount => _currentPartsCount;

    public void SetDayParts(int maxParts)
    {
        _maxParts = maxParts;
        _currentPartsCount = 0;
        _fill.SizeDelta = new Vector2(0f, _fill.SizeDelta.Y);
    }

    public void AddPart()
    {
        if (_currentPartsCount >= _maxParts)
        {
            return;
        }

        _currentPartsCount++;
        UpdateUI();
        if (_currentPartsCount >= _maxParts)
        {
            OnFull?.Invoke();
        }
    }

    private void UpdateUI() =>
        _fill.SizeDelta = new Vector2(_xDeltaSize / _maxParts * _currentPartsCount, _fill.SizeDelta.Y);
}
