using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.UI;
using ScrapSaucer.Game.Look;

namespace ScrapSaucer.Game.Menus;

/// <summary>The look every menu screen shares: a dimmed backdrop, a rounded panel with its title, and a back button.</summary>
internal static class ScreenFrame
{
    // Above the pause menu, below the milestone plate.
    public const int SortOrder = 55;

    public static T Build<T>(string name, string title, Vector2 panelSize, out Transform panel)
        where T : MenuScreen, new()
    {
        var canvas = Ui.Canvas(name, SortOrder);
        canvas.GameObject.SetActive(false);
        var backdrop = Ui.Stretch(canvas.Transform, "Backdrop").GameObject.AddComponent<Image>();
        backdrop.Color = Palette.Ink.WithAlpha(0.78f);
        // Presses on the backdrop stop here: nothing below steers while a menu is open.
        backdrop.RaycastTarget = true;
        var plate = Ui.RaisedPlate(canvas.Transform, "Panel", Ui.Center, Vector2.Zero, panelSize, Palette.PlateBlue, Palette.PlateShade, 64f);
        plate.RaycastTarget = true;
        panel = plate.Transform;
        Ui.Label(panel, "Title", title, Ui.Top, new Vector2(0f, -110f), new Vector2(panelSize.X - 80f, 130f), 96f, Palette.Accent);
        var layout = canvas.GameObject.AddComponent<OrientationLayout>();
        layout._canvas = canvas;
        layout._panel = plate.GameObject.RectTransform!;
        layout._tallSize = panelSize;
        layout._wideSize = panelSize;
        return canvas.GameObject.AddComponent<T>();
    }

    /// <summary>The screen's arrangement for tall and wide windows; by default the same panel, grown to fit a wide one.</summary>
    public static OrientationLayout Layout(MenuScreen screen) => screen.GetComponent<OrientationLayout>()!;

    /// <summary>The back button at the panel's foot; it is the last of the screen's buttons.</summary>
    public static Button Back(MenuScreen screen, Transform panel, ScreenStack stack, string caption = "BACK", float width = 520f)
    {
        var back = Ui.Button(panel, "Back Button", caption, Ui.Bottom, new Vector2(0f, 110f), new Vector2(width, 140f), Palette.Screen, Shapes.Shade(Palette.Screen, 0.7f), 64f);
        back.OnClick.AddListener(() => stack.Back());
        screen.BackButton = back;
        screen.Buttons.Add(back);
        return back;
    }

    /// <summary>A progress bar: a dark rounded track and its fill, which grows from the left as its width is set.</summary>
    public static RectTransform Bar(Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var track = Ui.Plate(parent, "Bar", anchor, position, size, Palette.BarBack, size.Y * 0.5f);
        var fill = Ui.Rect(track.Transform, "Fill", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(0f, size.Y));
        fill.Pivot = new Vector2(0f, 0.5f);
        var image = fill.GameObject.AddComponent<Image>();
        image.Color = Palette.BarFill;
        image.Shape = ImageShape.RoundedRectangle;
        image.CornerRadius = size.Y * 0.5f;
        return fill;
    }

    /// <summary>Lines of plain text in the panel, left or centre aligned.</summary>
    public static Text Lines(Transform panel, string name, string text, Vector2 position, Vector2 size, float fontSize, Color colour, TextAlignment alignment = TextAlignment.MiddleCenter) =>
        Ui.Label(panel, name, text, Ui.Top, position, size, fontSize, colour, alignment, outline: false);
}
