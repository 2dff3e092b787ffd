/*
 * Builds two text-only screens, each returned hidden for the screen stack to show. Both start from
 * the shared frame, add their rows or sections to its panel, register a tall and a wide position
 * for each with the frame's layout, and finish with the back button. The layout applies those
 * positions when the screen is enabled, so they are all registered here while the canvas is still
 * inactive.
 */
using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.UI;
using ScrapSaucer.Game.Look;

namespace ScrapSaucer.Game.Menus;

/// <summary>The credits and the controls: fixed text on the shared frame.</summary>
internal static class InfoScreensBuilder
{
    /// <summary>
    /// One row per entry, in this order; the panel's height and the column split follow from the
    /// length. An empty Pad leaves that label blank.
    /// </summary>
    private static readonly (string Action, string Keys, string Pad)[] Controls =
    [
        ("Fly", "Mouse drag, W A S D or the arrows", "Left stick"),
        ("Pause / back", "Esc", ""),
        ("Mute", "M", ""),
        ("Fullscreen", "F11", ""),
        ("Screenshot", "F2", ""),
        ("Development view", "F3", ""),
    ];

    public static StaticScreen Credits(ScreenStack screens)
    {
        var screen = ScreenFrame.Build<StaticScreen>("Credits Canvas", "CREDITS", new Vector2(1000f, 1500f), out var panel);
        // Sections one under another in a tall window, side by side in a wide one.
        var layout = ScreenFrame.Layout(screen);
        const float wideColumn = 880f;
        var sections = CreditsText.Sections;
        // Runs down the panel as the centre line of the current section's heading in the tall
        // arrangement.
        var y = -250f;
        for (var i = 0; i < sections.Length; i++)
        {
            var (heading, lines) = sections[i];
            var section = Ui.Rect(panel, heading, Ui.Top, Vector2.Zero, new Vector2(920f, 400f));
            // Hanging the section from its top edge lets one position work for any number of
            // lines.
            section.Pivot = new Vector2(0.5f, 1f);
            Ui.Label(section, "Heading", heading, Ui.Top, new Vector2(0f, -35f), new Vector2(920f, 70f), 54f, Palette.Accent);
            var count = lines.Split('\n').Length;
            // Half the block's height, 29 per line, is taken off so that its top stays at -85
            // below the heading.
            ScreenFrame.Lines(section, "Lines", lines, new Vector2(0f, -85f - count * 29f), new Vector2(920f, count * 58f), 44f, Palette.Paper);
            // The 35 added to y cancels the heading's own -35 offset. In a wide window three
            // sections are centred at x = -880, 0 and 880.
            layout.Add(section, new Vector2(0f, y + 35f), new Vector2((i - (sections.Length - 1) * 0.5f) * wideColumn, -215f));
            // Heading room, the lines and a gap: one line takes 218, so the second section starts
            // at -468; its four lines take 392, putting the third at -860.
            y -= 120f + count * 58f + 40f;
        }

        // Replaces the tall size the frame set as default. The width follows the section count, 3
        // * 880 + 80 = 2720, but the height is fixed, so longer text has to be checked against it.
        layout._wideSize = new Vector2(sections.Length * wideColumn + 80f, 900f);
        ScreenFrame.Back(screen, panel, screens);
        return screen;
    }

    public static StaticScreen ControlsScreen(ScreenStack screens)
    {
        const float rowHeight = 140f;
        const float rowGap = 12f;
        // Room for title and header above and for note and back button below: six rows give 300 +
        // 912 + 300 = 1512.
        var height = 300f + Controls.Length * (rowHeight + rowGap) + 300f;
        var screen = ScreenFrame.Build<StaticScreen>("Controls Canvas", "CONTROLS", new Vector2(1000f, height), out var panel);
        ScreenFrame.Lines(panel, "Header", "Keys, mouse and gamepad", new Vector2(0f, -225f), new Vector2(900f, 50f), 34f, Palette.Muted);
        // Two columns of rows in a wide window.
        var layout = ScreenFrame.Layout(screen);
        // Rounds up, so an odd count puts the extra row in the left column.
        var perColumn = (Controls.Length + 1) / 2;
        layout._wideSize = new Vector2(2f * 920f + 120f, 300f + perColumn * (rowHeight + rowGap) + 300f);
        for (var i = 0; i < Controls.Length; i++)
        {
            var (action, keys, pad) = Controls[i];
            var y = -290f - i * (rowHeight + rowGap) - rowHeight * 0.5f;
            var row = Ui.Plate(panel, action + " Row", Ui.Top, new Vector2(0f, y), new Vector2(920f, rowHeight), Palette.PlateShade, 30f);
            // Restarts from the top for the right column: with three per column, row 4 stands at
            // -968 when tall but at -512 when wide.
            var wideY = -290f - (i % perColumn) * (rowHeight + rowGap) - rowHeight * 0.5f;
            layout.Add(row.GameObject.RectTransform!, new Vector2(0f, y), new Vector2((i < perColumn ? -1f : 1f) * 490f, wideY));
            Ui.Label(row.Transform, "Action", action.ToUpperInvariant(), new Vector2(0f, 0.5f), new Vector2(340f, 28f), new Vector2(600f, 56f), 44f, Palette.Accent, TextAlignment.MiddleLeft);
            Ui.Label(row.Transform, "Keys", keys, new Vector2(0f, 0.5f), new Vector2(340f, -30f), new Vector2(600f, 50f), 38f, Palette.Paper, TextAlignment.MiddleLeft, outline: false);
            Ui.Label(row.Transform, "Pad", pad.Length > 0 ? "Pad: " + pad : string.Empty, new Vector2(1f, 0.5f), new Vector2(-170f, 28f), new Vector2(300f, 56f), 36f, Palette.Paper, TextAlignment.MiddleRight, outline: false);
        }

        // Above the way back, whichever way the panel is laid out.
        Ui.Label(panel, "Note", "The game pauses when its window loses the focus.", Ui.Bottom, new Vector2(0f, 250f), new Vector2(900f, 60f), 36f, Palette.Muted, outline: false);
        ScreenFrame.Back(screen, panel, screens);
        return screen;
    }
}
