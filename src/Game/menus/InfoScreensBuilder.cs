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
        ("Fly", "Mouse drag, W A S D, arrows", "Left stick"),
        ("Pause / back", "Esc", "-"),
        ("Mute", "M", "-"),
        ("Fullscreen", "F11", "-"),
        ("Screenshot", "F2", "-"),
        ("Development view", "F3", "-"),
    ];

    public static StaticScreen Credits(ScreenStack screens)
    {
        var screen = ScreenFrame.Build<StaticScreen>("Credits Canvas", "CREDITS", new Vector2(1000f, 1500f), out var panel);
        ScreenFrame.Lines(panel, "Lines", CreditsText.Full, new Vector2(0f, -680f), new Vector2(920f, 900f), 46f, Palette.Paper);
        ScreenFrame.Back(screen, panel, screens);
        return screen;
    }

    public static StaticScreen ControlsScreen(ScreenStack screens)
    {
        const float rowHeight = 118f;
        var height = 240f + Controls.Length * rowHeight + 300f;
        var screen = ScreenFrame.Build<StaticScreen>("Controls Canvas", "CONTROLS", new Vector2(1000f, height), out var panel);
        Header(panel, -215f);
        for (var i = 0; i < Controls.Length; i++)
        {
            var (action, keys, pad) = Controls[i];
            var y = -290f - i * rowHeight - rowHeight * 0.5f;
            var row = Ui.Plate(panel, action + " Row", Ui.Top, new Vector2(0f, y), new Vector2(920f, rowHeight - 12f), Palette.PlateShade, 30f);
            Ui.Label(row.Transform, "Action", action.ToUpperInvariant(), new Vector2(0f, 0.5f), new Vector2(165f, 0f), new Vector2(300f, 90f), 38f, Palette.Accent, TextAlignment.MiddleLeft);
            Ui.Label(row.Transform, "Keys", keys, new Vector2(0f, 0.5f), new Vector2(520f, 0f), new Vector2(380f, 90f), 36f, Palette.Paper, TextAlignment.MiddleLeft, outline: false);
            Ui.Label(row.Transform, "Pad", pad, new Vector2(1f, 0.5f), new Vector2(-105f, 0f), new Vector2(190f, 90f), 36f, Palette.Paper, TextAlignment.MiddleLeft, outline: false);
        }

        ScreenFrame.Lines(panel, "Note", "The game pauses when its window loses the focus.", new Vector2(0f, -height + 250f), new Vector2(900f, 60f), 36f, Palette.Muted);
        ScreenFrame.Back(screen, panel, screens);
        return screen;
    }

    private static void Header(Transform panel, float y)
    {
        Ui.Label(panel, "Action Header", "ACTION", Ui.Top, new Vector2(-290f, y), new Vector2(300f, 50f), 34f, Palette.Muted, TextAlignment.MiddleLeft, outline: false);
        Ui.Label(panel, "Keys Header", "KEYS AND MOUSE", Ui.Top, new Vector2(60f, y), new Vector2(380f, 50f), 34f, Palette.Muted, TextAlignment.MiddleLeft, outline: false);
        Ui.Label(panel, "Pad Header", "PAD", Ui.Top, new Vector2(355f, y), new Vector2(190f, 50f), 34f, Palette.Muted, TextAlignment.MiddleLeft, outline: false);
    }
}
