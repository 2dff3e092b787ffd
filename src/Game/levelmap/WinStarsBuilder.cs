using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.UI;
using ScrapSaucer.Game.Look;

namespace ScrapSaucer.Game.LevelMap;

/// <summary>Adds the finish's stars and time under the win screen's title.</summary>
internal static class WinStarsBuilder
{
    public static WinStars Build(Transform winPanel, GameObject winCanvas, LevelProgress progress)
    {
        // One line between the title and the score: the stars on the left, the times on the right.
        var row = Ui.Rect(winPanel, "Finish Stars", Ui.Top, new Vector2(0f, -322f), new Vector2(800f, 64f));
        var stars = new TriangleImage[3];
        for (var i = 0; i < stars.Length; i++)
        {
            stars[i] = StarShape.Build(row, "Star", new Vector2(0.5f, 0.5f), new Vector2(-280f + i * 70f, 2f), 62f);
        }

        var time = Ui.Label(row, "Time", string.Empty, new Vector2(0.5f, 0.5f), new Vector2(200f, 0f), new Vector2(480f, 56f), 38f, Palette.Paper, TextAlignment.MiddleLeft, outline: false);
        // Wired while the canvas is inactive, so it first reads the progress when the screen shows.
        var wasActive = winCanvas.ActiveSelf;
        winCanvas.SetActive(false);
        var component = winCanvas.AddComponent<WinStars>();
        component._progress = progress;
        component._stars = stars;
        component._time = time;
        component._on = Palette.Accent;
        component._off = Palette.BarBack;
        winCanvas.SetActive(wasActive);
        return component;
    }
}
