using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Events;

namespace ScrapSaucer.Game.Levels;

/// <summary>Counts the parts delivered towards the current day's quota and shows them as the width of a bar.</summary>
public sealed class DayFiller : Behaviour
{
    public event Action? OnFull { add => _onFullListeners.Add(value); remove => _onFullListeners.Remove(value); }

    [NotCloned]
    private readonly Listeners _onFullListeners = new();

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
            _onFullListeners.Invoke();
        }
    }

    /// <summary>
    /// Asks for fewer parts when no more than <paramref name="maxParts"/> can still be delivered; a quota met that way
    /// ends the day as a delivered part would.
    /// </summary>
    public void LowerQuota(int maxParts)
    {
        maxParts = Math.Max(maxParts, _currentPartsCount);
        if (maxParts >= _maxParts)
        {
            return;
        }

        _maxParts = maxParts;
        UpdateUI();
        if (_currentPartsCount >= _maxParts)
        {
            _onFullListeners.Invoke();
        }
    }

    private void UpdateUI() =>
        _fill.SizeDelta = new Vector2(_maxParts > 0 ? _xDeltaSize / _maxParts * _currentPartsCount : _xDeltaSize, _fill.SizeDelta.Y);
}
