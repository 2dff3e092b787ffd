/*
 * Assembles the settings panel once and hands back a SettingsScreen whose fields and click
 * handlers are already wired. Build stacks six rows from the top down, then hangs the notes below
 * them using the stack's final height. WideLayout afterwards reads those finished positions and
 * registers a second, two-column position for each row and note. The back button and the reset
 * question go on the panel last. The builder keeps no state of its own; the screen holds what
 * later code needs.
 */
using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.UI;
using ScrapSaucer.Game.Look;
using ScrapSaucer.Game.Menus;
using ScrapSaucer.Game.Pause;

namespace ScrapSaucer.Game.Settings;

/// <summary>The settings screen: the pause menu's rows, two choice rows, the reset with its confirmation, and the way back.</summary>
internal static class SettingsScreenBuilder
{
    private const float PanelWidth = 860f;

    public static SettingsScreen Build(SoundSettings sound, PauseMenu pause, ScreenStack screens)
    {
        var screen = ScreenFrame.Build<SettingsScreen>("Settings Canvas", "SETTINGS", new Vector2(PanelWidth, 1720f), out var panel);
        screen._sound = sound;
        screen._pause = pause;
        // The stack tracks the height used so far, so the order of the calls below is the order of
        // the rows on the panel.
        var rows = new PauseMenuBuilder.RowStack(panel);
        screen._soundSwitch = rows.Toggle("Settings Sound", "SOUND");
        screen._volume = rows.Slider("Settings Volume", "VOLUME");
        screen._fullscreenSwitch = rows.Toggle("Settings Fullscreen", "FULLSCREEN");
        // The out argument writes the row's value text straight into the screen's field, while the
        // returned button is kept only to be wired and listed.
        var antiAliasing = Choice(rows, "Anti-Aliasing", "ANTI-ALIAS", out screen._antiAliasing);
        antiAliasing.OnClick.AddListener(screen.NextAntiAliasing);
        var frameCap = Choice(rows, "Frame Cap", "FRAME CAP", out screen._frameCap);
        frameCap.OnClick.AddListener(screen.NextFrameCap);
        var reset = rows.Button("Reset Progress Button", "RESET PROGRESS", Palette.Stop, Shapes.Shade(Palette.Stop, 0.7f));
        reset.OnClick.AddListener(screen.AskReset);
        // Only the pressable rows are listed: the volume slider is left out, and the two buttons
        // of the reset question go into fields of their own.
        screen.Buttons.AddRange([screen._soundSwitch._button, screen._fullscreenSwitch._button, antiAliasing, frameCap, reset]);

        // Rows.Height is read only after the last row is added; a row added below this line would
        // run into the notes.
        var note = ScreenFrame.Lines(panel, "Note", "AUTO: off on a software renderer, 4X on a graphics card.", new Vector2(0f, -rows.Height - 50f), new Vector2(800f, 50f), 34f, Palette.Muted);
        screen._soundDevice = ScreenFrame.Lines(panel, "No Sound Device", "No sound device", new Vector2(0f, -rows.Height - 110f), new Vector2(800f, 60f), 46f, Palette.Stop);
        // The rows go in top to bottom, since WideLayout places them by index. Switches, slider
        // and choices sit inside a row plate, so their parent is passed; the reset button is
        // itself the row.
        WideLayout(screen, [screen._soundSwitch.Transform.Parent!, screen._volume.Transform.Parent!, screen._fullscreenSwitch.Transform.Parent!, antiAliasing.Transform.Parent!, frameCap.Transform.Parent!, reset.Transform], note, screen._soundDevice);
        ScreenFrame.Back(screen, panel, screens);
        screen._confirm = Confirmation(screen, panel);
        return screen;
    }

    /// <summary>In a wide window the six rows stand in two columns of three, the notes under them.</summary>
    private static void WideLayout(SettingsScreen screen, Transform[] rows, Text note, Text soundDevice)
    {
        var layout = ScreenFrame.Layout(screen);
        const float columnX = 410f;
        // Rounds up, so an odd row goes to the first column: 6 rows give 3 per column, 5 rows
        // would also give 3 and leave 2 for the second.
        var perColumn = (rows.Length + 1) / 2;
        for (var i = 0; i < rows.Length; i++)
        {
            var rect = (RectTransform)rows[i];
            // Row i borrows the height of the row beside it in the first column: with three per
            // column, row 4 takes the y of row 1 and stands at x = 410.
            var sameRowInFirstColumn = ((RectTransform)rows[i % perColumn]).AnchoredPosition.Y;
            layout.Add(rect, rect.AnchoredPosition, new Vector2((i < perColumn ? -1f : 1f) * columnX, sameRowInFirstColumn));
        }

        // Y runs negative downwards, so this lies 92 under the centre line of the first column's
        // last row. The notes keep the 50 and 110 offsets they have in the narrow layout.
        var below = ((RectTransform)rows[perColumn - 1]).AnchoredPosition.Y - 92f;
        layout.Add(note.GameObject.RectTransform!, note.GameObject.RectTransform!.AnchoredPosition, new Vector2(0f, below - 50f));
        layout.Add(soundDevice.GameObject.RectTransform!, soundDevice.GameObject.RectTransform!.AnchoredPosition, new Vector2(0f, below - 110f));
        // The width comes to 2 × 410 + 860 - 40 = 1640. Below is negative, so negating it gives
        // the depth used by the rows, and 400 more leaves space for what stands under them.
        layout._wideSize = new Vector2(2f * columnX + 860f - 40f, -below + 400f);
    }

    /// <summary>A row whose button shows the current choice; each press moves on to the next.</summary>
    private static Button Choice(PauseMenuBuilder.RowStack rows, string name, string caption, out Text value)
    {
        var row = rows.Plate(name, caption);
        var button = Ui.Button(row, name + " Button", string.Empty, new Vector2(1f, 0.5f), new Vector2(-170f, 6f), new Vector2(280f, 104f), Palette.Screen, Shapes.Shade(Palette.Screen, 0.7f), 46f);
        // Reaches the caption by its place among the children Ui.Button makes: second child of the
        // button's first child. A change to that structure breaks this lookup.
        value = button.Transform.GetChild(0).GetChild(1).GameObject.GetComponent<Text>()!;
        return button;
    }

    /// <summary>
    /// Builds the question as a cover stretched over the whole panel, with the plate and its two
    /// buttons inside it, so switching the one returned object shows or hides all of it.
    /// </summary>
    private static GameObject Confirmation(SettingsScreen screen, Transform panel)
    {
        var cover = Ui.Stretch(panel, "Reset Confirmation").GameObject;
        var dim = cover.AddComponent<Image>();
        dim.Color = Palette.Ink.WithAlpha(0.85f);
        dim.Shape = ImageShape.RoundedRectangle;
        dim.CornerRadius = 64f;
        // The dimmed area takes pointer hits itself, not just the two buttons on the plate.
        dim.RaycastTarget = true;
        var plate = Ui.RaisedPlate(cover.Transform, "Plate", Ui.Center, Vector2.Zero, new Vector2(780f, 640f), Palette.PlateBlue, Palette.PlateShade, 56f);
        Ui.Label(plate.Transform, "Question", "RESET PROGRESS?", Ui.Top, new Vector2(0f, -90f), new Vector2(720f, 100f), 72f, Palette.Stop);
        Ui.Label(plate.Transform, "Warning", "Coins, upgrades, skins, levels and\nmilestones start over. Settings stay.", Ui.Top, new Vector2(0f, -230f), new Vector2(720f, 140f), 40f, Palette.Paper, outline: false);
        var yes = Ui.Button(plate.Transform, "Confirm Reset Button", "RESET", Ui.Bottom, new Vector2(-180f, 110f), new Vector2(320f, 140f), Palette.Stop, Shapes.Shade(Palette.Stop, 0.7f), 60f);
        yes.OnClick.AddListener(screen.ConfirmReset);
        screen._confirmButton = yes;
        var no = Ui.Button(plate.Transform, "Cancel Reset Button", "KEEP", Ui.Bottom, new Vector2(180f, 110f), new Vector2(320f, 140f), Palette.Go, Palette.GoShade, 60f);
        no.OnClick.AddListener(screen.CancelReset);
        screen._cancelButton = no;
        // Hidden only after everything is built and wired, so the screen starts without the
        // question showing.
        cover.SetActive(false);
        return cover;
    }
}
