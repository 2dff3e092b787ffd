using ScrapSaucer.Engine.UI;

namespace ScrapSaucer.Game.UI;

/// <summary>Announces the day that has just begun.</summary>
public sealed class DayPlate : ShowPlate
{
    internal Text? _text;

    /// <summary>Shows "Day N" for the day counted from 1.</summary>
    public void Show(int day)
    {
        if (_text is not null)
        {
            _text.Write($"Day {day}");
        }

        Show();
    }
}
