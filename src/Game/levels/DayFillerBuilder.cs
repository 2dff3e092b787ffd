using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.UI;
using ScrapSaucer.Game.Look;

namespace ScrapSaucer.Game.Levels;

/// <summary>The day's quota bar on the HUD: the filler, its fill and the caption with the day and the count.</summary>
internal static class DayFillerBuilder
{
    public static DayFiller Build(Transform canvas)
    {
        const float width = 520f;
        var back = Ui.RaisedPlate(canvas, "Day Bar", Ui.Top, new Vector2(-150f, -110f), new Vector2(width + 24f, 64f), Palette.BarBack, Palette.PlateShade, 32f);
        // The day's caption stands over the bar; the obstacle covers both.
        Ui.Rect(back.Transform, "Caption Area", Ui.Center, new Vector2(0f, 30f), new Vector2(width + 24f, 124f)).GameObject.AddComponent<LabelObstacle>();
        var fillRect = Ui.Rect(back.Transform, "Fill", new Vector2(0f, 0.5f), new Vector2(12f, 0f), new Vector2(0f, 40f));
        fillRect.Pivot = new Vector2(0f, 0.5f);
        var fill = fillRect.GameObject.AddComponent<Image>();
        fill.Color = Palette.BarFill;
        fill.Shape = ImageShape.RoundedRectangle;
        fill.CornerRadius = 20f;
        // Both empty until a day with a quota begins: a level that is still loading shows no "0 / 0".
        var day = Ui.Label(back.Transform, "Day", string.Empty, Ui.Top, new Vector2(0f, 34f), new Vector2(width, 50f), 40f, Palette.Accent);
        var count = Ui.Label(back.Transform, "Count", string.Empty, Ui.Center, new Vector2(0f, 2f), new Vector2(width, 50f), 38f, Palette.Paper);

        var filler = back.GameObject.AddComponent<DayFiller>();
        filler._fill = fillRect;
        filler._xDeltaSize = width;
        var caption = back.GameObject.AddComponent<DayCaption>();
        caption._dayFiller = filler;
        caption._dayText = day;
        caption._countText = count;
        return filler;
    }
}
