using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.UI;
using ScrapSaucer.Game.Scenes;

namespace ScrapSaucer.Game.Menus;

/// <summary>The credits and the controls: fixed text on the shared frame.</summary>
internal static class InfoScreensBuilder
{
    private static readonly (string Action, string Keys, string Pad)[] Controls =
    [
        ("Fly", "Mouse drag, W A S D or the arrows", "Left stick"),
        ("Pause / back", "Esc", "-"),
        ("Mute", "M", "-"),
        ("Fullscreen", "F11", "-"),
        ("Screenshot", "F2", "-"),
        ("Development view", "F3", "-"),
    ];

    public static StaticScreen Credits(ScreenStack screens)
    {
        var screen = ScreenFrame.Build<StaticScreen>("Credits Canvas", "CREDITS", new Vector2(1000f, 1500f), out var panel);
        var y = -250f;
        foreach (var (heading, lines) in CreditsText.Sections)
        {
            Ui.Label(panel, heading, heading, Ui.Top, new Vector2(0f, y), new Vector2(920f, 70f), 54f, Palette.Accent);
            var count = lines.Split('\n').Length;
            ScreenFrame.Lines(panel, heading + " Lines", lines, new Vector2(0f, y - 50f - count * 29f), new Vector2(920f, count * 58f), 44f, Palette.Paper);
            y -= 120f + count * 58f + 40f;
        }
        ScreenFrame.Back(screen, panel, screens);
        return screen;
    }

    public static StaticScreen ControlsScreen(ScreenStack screens)
    {
        const float rowHeight = 140f;
        const float rowGap = 12f;
        var height = 300f + Controls.Length * (rowHeight + rowGap) + 300f;
        var screen = ScreenFrame.Build<StaticScreen>("Controls Canvas", "CONTROLS", new Vector2(1000f, height), out var panel);
        Ui.Label(panel, "Keys Header", "KEYS AND MOUSE", Ui.Top, new Vector2(-150f, -230f), new Vector2(600f, 50f), 34f, Palette.Muted, TextAlignment.MiddleLeft, outline: false);
        Ui.Label(panel, "Pad Header", "GAMEPAD", Ui.Top, new Vector2(310f, -230f), new Vector2(240f, 50f), 34f, Palette.Muted, TextAlignment.MiddleRight, outline: false);
        for (var i = 0; i < Controls.Length; i++)
        {
            var (action, keys, pad) = Controls[i];
            var y = -290f - i * (rowHeight + rowGap) - rowHeight * 0.5f;
            var row = Ui.Plate(panel, action + " Row", Ui.Top, new Vector2(0f, y), new Vector2(920f, rowHeight), Palette.PlateShade, 30f);
            Ui.Label(row.Transform, "Action", action.ToUpperInvariant(), new Vector2(0f, 0.5f), new Vector2(340f, 28f), new Vector2(600f, 56f), 44f, Palette.Accent, TextAlignment.MiddleLeft);
            Ui.Label(row.Transform, "Keys", keys, new Vector2(0f, 0.5f), new Vector2(340f, -30f), new Vector2(600f, 50f), 38f, Palette.Paper, TextAlignment.MiddleLeft, outline: false);
            Ui.Label(row.Transform, "Pad", pad, new Vector2(1f, 0.5f), new Vector2(-160f, 0f), new Vector2(240f, 60f), 38f, Palette.Paper, TextAlignment.MiddleRight, outline: false);
        }

        ScreenFrame.Lines(panel, "Note", "The game pauses when its window loses the focus.", new Vector2(0f, -height + 250f), new Vector2(900f, 60f), 36f, Palette.Muted);
        ScreenFrame.Back(screen, panel, screens);
        return screen;
    }
}
