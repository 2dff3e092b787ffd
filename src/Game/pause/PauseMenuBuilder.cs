/*
 * Builds the pause menu's canvas and connects it to a PauseMenu component. Build creates the
 * backdrop and panel, then asks a RowStack for the rows; the stack counts the rows it has handed
 * out, so the order of the calls is the order on screen. Once the last row is placed, the stack's
 * Height sizes the panel and the canvas reference. The controls go to both PauseMenu and the
 * ServicesScene result, and the canvas ends up hidden until PauseMenu.Open activates it.
 */
using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.UI;
using ScrapSaucer.Game.Look;
using ScrapSaucer.Game.Scenes;
using ScrapSaucer.Game.Settings;
using ScrapSaucer.Game.UI;

namespace ScrapSaucer.Game.Pause;

/// <summary>
/// The pause menu: a dimmed backdrop and a panel of rows (resume, sound, volume, fullscreen, quit). Rows stack from
/// the top and the panel grows to hold them, so a new setting is one more row call.
/// </summary>
internal static class PauseMenuBuilder
{
    private const float PanelWidth = 860f;
    private const float RowWidth = 740f;
    private const float RowHeight = 150f;
    private const float RowGap = 34f;
    private const float TitleSpace = 250f;
    private const float BottomSpace = 150f;
    private const float SliderWidth = 360f;
    private const float ReferenceMargin = 100f;

    /// <summary>
    /// Resume, fullscreen and quit get their listeners here, while the level map, settings, credits
    /// and controls buttons are only stored in the result. The canvas setter and upgrade canvas
    /// reach the menu separately, through PauseMenu.Construct.
    /// </summary>
    public static PauseMenu Build(Transform services, SoundSettings sound, ServicesScene result)
    {
        var canvas = Ui.Canvas("Pause Canvas", sortOrder: 50);
        canvas.ReferenceResolution = Ui.ScreenReference;
        // Presses anywhere on the backdrop stop here: nothing below steers while the game stands still.
        var backdrop = Ui.Stretch(canvas.Transform, "Backdrop").GameObject.AddComponent<Image>();
        backdrop.Color = Palette.Ink.WithAlpha(0.62f);
        backdrop.RaycastTarget = true;

        // The height of 400 is provisional; it is replaced once the rows are counted. Rows are
        // anchored to the top edge, so they keep their distance from the title when the panel
        // grows.
        var panel = Ui.RaisedPlate(canvas.Transform, "Panel", Ui.Center, Vector2.Zero, new Vector2(PanelWidth, 400f), Palette.PlateBlue, Palette.PlateShade, 64f);
        panel.RaycastTarget = true;
        Ui.Label(panel.Transform, "Title", "PAUSED", Ui.Top, new Vector2(0f, -120f), new Vector2(800f, 140f), 110f, Palette.Accent);

        // The component sits on the services object rather than on the canvas, so hiding the
        // canvas does not disable it.
        var menu = services.GameObject.AddComponent<PauseMenu>();
        var rows = new RowStack(panel.Transform);
        result.ResumeButton = rows.Button("Resume Button", "RESUME", Palette.Go, Palette.GoShade);
        result.ResumeButton.OnClick.AddListener(menu.Close);
        var soundSwitch = rows.Toggle("Sound", "SOUND");
        var volume = rows.Slider("Volume", "VOLUME");
        result.FullscreenButton = rows.Button("Fullscreen Button", "FULLSCREEN", Palette.Screen, Shapes.Shade(Palette.Screen, 0.7f));
        result.FullscreenButton.OnClick.AddListener(menu.RequestFullscreen);
        (result.LevelMapButton, result.SettingsButton) = rows.ButtonPair("Level Map Button", "LEVEL MAP", "Settings Button", "SETTINGS", Palette.Go, Palette.GoShade);
        (result.CreditsButton, result.ControlsButton) = rows.ButtonPair("Credits Button", "CREDITS", "Controls Button", "CONTROLS", Palette.PlateShade, Palette.Ink);
        result.QuitButton = rows.Button("Quit Button", "QUIT", Palette.Stop, Shapes.Shade(Palette.Stop, 0.7f));
        result.QuitButton.OnClick.AddListener(menu.Quit);
        // Must follow the last row call, since Height reads the running count. The seven rows
        // above give 1504, so the panel becomes 1654 high.
        panel.GameObject.RectTransform!.SizeDelta = new Vector2(PanelWidth, rows.Height + BottomSpace);
        // The reference holds the panel with a margin, however many rows it has.
        canvas.ReferenceResolution = new Vector2(Ui.ScreenReference.X, MathF.Max(Ui.ScreenReference.Y, rows.Height + BottomSpace + ReferenceMargin));
        Ui.Label(panel.Transform, "Hint", "Esc to resume, arrows and Enter to choose", Ui.Bottom, new Vector2(0f, 80f), new Vector2(700f, 70f), 44f, Palette.Muted, outline: false);

        // PauseMenu.OnEnable subscribes to the sound settings, the switch and the slider, so these
        // fields have to be set before it runs.
        menu._menu = canvas.GameObject;
        menu._sound = sound;
        menu._soundSwitch = soundSwitch;
        menu._volume = volume;
        result.SoundSwitch = soundSwitch;
        result.VolumeSlider = volume;
        canvas.GameObject.SetActive(false);
        return menu;
    }

    /// <summary>Places rows one under another below the panel's title.</summary>
    internal sealed class RowStack
    {
        private readonly Transform _panel;
        private int _count;

        public RowStack(Transform panel) => _panel = panel;

        /// <summary>
        /// Space from the panel's top to the bottom of the last row. Each row counts with a gap and
        /// the final gap is taken off again: two rows give 250 + 2 * 184 - 34 = 584.
        /// </summary>
        public float Height => TitleSpace + _count * (RowHeight + RowGap) - RowGap;

        public Button Button(string name, string caption, Color colour, Color lip) =>
            Ui.Button(_panel, name, caption, Ui.Top, Next(), new Vector2(RowWidth, RowHeight), colour, lip, 68f);

        /// <summary>Two half-width buttons side by side in one row.</summary>
        public (Button Left, Button Right) ButtonPair(string leftName, string leftCaption, string rightName, string rightCaption, Color colour, Color lip)
        {
            // One Next call for both buttons, so the pair uses up a single row. Each is (740 - 34)
            // / 2 = 353 wide and sits 193.5 from the centre, which leaves the usual gap of 34
            // between them.
            var centre = Next();
            var size = new Vector2((RowWidth - RowGap) * 0.5f, RowHeight);
            var offset = new Vector2((size.X + RowGap) * 0.5f, 0f);
            return (
                Ui.Button(_panel, leftName, leftCaption, Ui.Top, centre - offset, size, colour, lip, 60f),
                Ui.Button(_panel, rightName, rightCaption, Ui.Top, centre + offset, size, colour, lip, 60f));
        }

        /// <summary>A row with its caption on the left and an on/off switch on the right.</summary>
        public ToggleSwitch Toggle(string name, string caption)
        {
            var row = Plate(name, caption);
            var size = new Vector2(260f, 104f);
            var button = Ui.Button(row, name + " Switch", string.Empty, new Vector2(1f, 0.5f), new Vector2(-170f, 6f), size, Palette.Go, Palette.GoShade, 50f);
            // Relies on the hierarchy Ui.Button creates: its first child is the visual, and that
            // one's first child is the face image. A change there breaks this lookup.
            var visual = button.Transform.GetChild(0);
            var face = visual.GetChild(0).GameObject.GetComponent<Image>()!;
            // Half the switch's height of 104, which makes the ends fully round.
            face.CornerRadius = 52f;
            // Knob and state label are children of the visual, beside the face, so they follow it
            // if the button moves its visual.
            var knob = Ui.Circle(visual, "Knob", Ui.Center, Vector2.Zero, 80f, Palette.Paper);
            var label = Ui.Label(visual, "State", "ON", Ui.Center, new Vector2(0f, 4f), new Vector2(150f, 90f), 48f, Palette.Paper);
            var toggle = button.GameObject.AddComponent<ToggleSwitch>();
            toggle._button = button;
            toggle._face = face;
            toggle._knob = knob.GameObject.RectTransform!;
            toggle._caption = label;
            toggle._knobTravel = 80f;
            toggle._onColor = Palette.Go;
            toggle._onLip = Palette.GoShade;
            toggle._offColor = Palette.Stop;
            toggle._offLip = Shapes.Shade(Palette.Stop, 0.7f);
            return toggle;
        }

        /// <summary>A row with its caption on the left and a bar with a knob on the right.</summary>
        public SliderBar Slider(string name, string caption)
        {
            var row = Plate(name, caption);
            // The press area is taller than the bar, so a thumb finds it.
            var area = Ui.Plate(row, name + " Slider", new Vector2(1f, 0.5f), new Vector2(-SliderWidth * 0.5f - 60f, 0f), new Vector2(SliderWidth + 60f, RowHeight), Color.Clear, 0f, raycast: true);
            var track = Ui.Plate(area.Transform, "Track", Ui.Center, Vector2.Zero, new Vector2(SliderWidth, 30f), Palette.BarBack, 15f);
            var fill = Ui.Rect(track.Transform, "Fill", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(0f, 30f));
            // With the pivot on the left edge the fill grows to the right from the track's start;
            // it begins with zero width.
            fill.Pivot = new Vector2(0f, 0.5f);
            var fillImage = fill.GameObject.AddComponent<Image>();
            fillImage.Color = Palette.BarFill;
            fillImage.Shape = ImageShape.RoundedRectangle;
            fillImage.CornerRadius = 15f;
            fillImage.RaycastTarget = false;
            var knob = Ui.Circle(track.Transform, "Knob", new Vector2(0f, 0.5f), Vector2.Zero, 74f, Palette.Paper);
            knob.LipColor = Palette.Muted;
            knob.LipDepth = 8f;
            var slider = area.GameObject.AddComponent<SliderBar>();
            slider._track = track.GameObject.RectTransform!;
            slider._fill = fill;
            slider._knob = knob.GameObject.RectTransform!;
            return slider;
        }

        /// <summary>
        /// Takes the next free row, so calling it moves every later row down by one step. The
        /// returned transform is the parent for the row's control.
        /// </summary>
        public Transform Plate(string name, string caption)
        {
            var row = Ui.RaisedPlate(_panel, name + " Row", Ui.Top, Next(), new Vector2(RowWidth, RowHeight), Palette.PlateShade, Palette.Ink, 40f);
            Ui.Label(row.Transform, "Caption", caption, new Vector2(0f, 0.5f), new Vector2(190f, 4f), new Vector2(320f, 90f), 56f, Palette.Paper, TextAlignment.MiddleLeft);
            return row.Transform;
        }

        /// <summary>
        /// Returns the centre of the next row and advances the count, so it must be called exactly
        /// once per row. The first call gives -250 - 75 = -325, the second -509.
        /// </summary>
        private Vector2 Next()
        {
            var y = -TitleSpace - _count * (RowHeight + RowGap) - RowHeight * 0.5f;
            _count++;
            return new Vector2(0f, y);
        }
    }
}
