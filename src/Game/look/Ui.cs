using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.UI;

namespace ScrapSaucer.Game.Look;

/// <summary>Makers of chunky UI: rounded plates, outlined labels and buttons on a 1080 x 1920 canvas.</summary>
internal static class Ui
{
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 TopRight = new(1f, 1f);

    /// <summary>
    /// The height the full screens' panels (pause, upgrades, win) need, with the usual width: a portrait window, bound
    /// by its width, draws them as before, and a wide one, bound by its height, as large as the panels allow.
    /// </summary>
    public static readonly Vector2 ScreenReference = new(1080f, 1420f);

    public static Canvas Canvas(string name, int sortOrder)
    {
        var go = new GameObject(name, null, isUi: true);
        var canvas = go.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        go.AddComponent<CanvasGroup>();
        return canvas;
    }

    public static RectTransform Rect(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name, parent, isUi: true);
        var rect = go.RectTransform!;
        rect.Place(anchor, position, size);
        return rect;
    }

    public static RectTransform Stretch(Transform parent, string name)
    {
        var go = new GameObject(name, parent, isUi: true);
        go.RectTransform!.Stretch();
        return go.RectTransform;
    }

    public static Image Plate(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color, float corner = 36f, bool raycast = false)
    {
        var rect = Rect(parent, name, anchor, position, size);
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = color;
        image.Shape = corner > 0f ? ImageShape.RoundedRectangle : ImageShape.Rectangle;
        image.CornerRadius = corner;
        image.RaycastTarget = raycast;
        return image;
    }

    /// <summary>A plate with a darker lip under it, the look of a pressable slab.</summary>
    public static Image RaisedPlate(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color, Color lip, float corner = 36f)
    {
        var plate = Plate(parent, name, anchor, position, size, color, corner);
        plate.LipColor = lip;
        plate.LipDepth = 10f;
        return plate;
    }

    public static Image Circle(Transform parent, string name, Vector2 anchor, Vector2 position, float diameter, Color color)
    {
        var image = Plate(parent, name, anchor, position, new Vector2(diameter, diameter), color, 0f);
        image.Shape = ImageShape.Circle;
        return image;
    }

    public static Text Label(Transform parent, string name, string value, Vector2 anchor, Vector2 position, Vector2 size, float fontSize, Color color, TextAlignment alignment = TextAlignment.MiddleCenter, bool outline = true)
    {
        var rect = Rect(parent, name, anchor, position, size);
        var text = rect.GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = color;
        text.Alignment = alignment;
        text.Bold = true;
        text.Outline = outline;
        text.OutlineColor = Palette.Ink;
        return text;
    }

    /// <summary>An invisible press target holding a lip, a face and a caption, so the whole slab punches and hides as one.</summary>
    public static Button Button(Transform parent, string name, string caption, Vector2 anchor, Vector2 position, Vector2 size, Color color, Color lip, float fontSize = 64f)
    {
        var root = Plate(parent, name, anchor, position, size, Color.Clear, 0f, raycast: true);
        var button = root.GameObject.AddComponent<Button>();
        var visual = Rect(root.Transform, "Visual", Center, Vector2.Zero, size);
        var face = Plate(visual, "Face", Center, Vector2.Zero, size, color, 40f);
        face.LipColor = lip;
        face.LipDepth = 12f;
        Label(visual, "Caption", caption, Center, new Vector2(0f, 4f), size, fontSize, Palette.Paper);
        root.GameObject.AddComponent<View.ScaleWithSize>()._visual = visual;
        return button;
    }

}
