/*
 * Builds the demo's canvas once in code and wires it to a DemoHudView that keeps it up to date.
 * Build makes the score plate, dial, boost button and hint through the Panel and Label helpers,
 * and hands the view the collector, the ground ring and those widgets that change during play.
 * From then on the view reads the collector each frame and writes the texts and fill amounts, so
 * nothing here runs again except the button's click handler.
 */
using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Effects;
using ScrapSaucer.Engine.UI;
using Image = ScrapSaucer.Engine.UI.Image;

namespace ScrapSaucer.Desktop.Demo;

/// <summary>The demo's canvas: a score plate with a bar, a countdown ring, a boost button and a hint line.</summary>
public static class DemoHud
{
    private static readonly Color Plate = Color.FromHex("#23264A").WithAlpha(0.82f);
    private static readonly Color Track = Color.FromHex("#12142B").WithAlpha(0.9f);
    private static readonly Color Gold = Color.FromHex("#FFD23F");
    private static readonly Color Pink = Color.FromHex("#FF4F8B");
    private static readonly Color Ink = Color.FromHex("#1B1D3A");

    /// <summary>
    /// The collector and ring must exist already, since the view only gets references to them. The
    /// view is returned with all its widgets set.
    /// </summary>
    public static DemoHudView Build(ScrapCollector collector, SpriteRenderer groundRing)
    {
        var canvasObject = new GameObject("HUD", isUi: true);
        canvasObject.AddComponent<Canvas>().ReferenceResolution = new Vector2(1080f, 1920f);
        // The RectTransform is there because the object was created with isUi: true; the helpers
        // rely on the same.
        var root = canvasObject.RectTransform!;
        var view = canvasObject.AddComponent<DemoHudView>();
        view.Collector = collector;
        view.GroundRing = groundRing;

        // Score plate across the top.
        var plate = Panel(root, "ScorePlate", Plate, ImageShape.RoundedRectangle);
        plate.RectTransform.AnchorMin = new Vector2(0f, 1f);
        plate.RectTransform.AnchorMax = new Vector2(1f, 1f);
        plate.RectTransform.Pivot = new Vector2(0.5f, 1f);
        // The anchors span the full width, so the negative size is an inset: a root 1080 wide
        // gives a plate of 740. With the shift of -130 it runs from 40 to 780, leaving room for
        // the dial, which starts at 1080 - 60 - 210 = 810.
        plate.RectTransform.SizeDelta = new Vector2(-340f, 210f);
        plate.RectTransform.AnchoredPosition = new Vector2(-130f, -50f);
        plate.Image.CornerRadius = 48f;
        plate.Image.RaycastTarget = false;

        var title = Label(plate.RectTransform, "Title", "SCRAP", 44f, Gold, TextAlignment.UpperLeft, bold: true);
        title.RectTransform!.Stretch(48f, 40f, 48f, 32f);
        var counter = Label(plate.RectTransform, "Counter", "0", 96f, Color.White, TextAlignment.UpperRight, bold: true);
        counter.RectTransform!.Stretch(48f, 60f, 48f, 14f);
        counter.GetComponent<Text>()!.Outline = true;
        counter.GetComponent<Text>()!.OutlineColor = Ink;
        // The view writes the collector's count here on its first update and afterwards only when
        // the number changes.
        view.Counter = counter.GetComponent<Text>();

        var track = Panel(plate.RectTransform, "BarTrack", Track, ImageShape.RoundedRectangle);
        track.RectTransform.AnchorMin = new Vector2(0f, 0f);
        track.RectTransform.AnchorMax = new Vector2(1f, 0f);
        track.RectTransform.Pivot = new Vector2(0.5f, 0f);
        // Leaves 48 at either end, in line with the inset of the labels above. The corner radius
        // of 22 is half the height, which makes the ends fully round.
        track.RectTransform.SizeDelta = new Vector2(-96f, 44f);
        track.RectTransform.AnchoredPosition = new Vector2(0f, 36f);
        track.Image.CornerRadius = 22f;
        track.Image.RaycastTarget = false;
        var fill = Panel(track.RectTransform, "BarFill", Gold, ImageShape.RoundedRectangle);
        // An inset of 6 leaves a height of 44 - 12 = 32, so a radius of 16 keeps the fill's ends
        // round inside the track.
        fill.RectTransform.Stretch(6f, 6f, 6f, 6f);
        fill.Image.CornerRadius = 16f;
        fill.Image.FillMethod = FillMethod.Horizontal;
        fill.Image.FillOrigin = FillOrigin.Left;
        // Starts empty; the view eases it towards the count's last digit in tenths, so 13 pieces
        // aim for 0.3.
        fill.Image.FillAmount = 0f;
        fill.Image.RaycastTarget = false;
        view.Bar = fill.Image;

        // Countdown ring at the top right.
        var dial = Panel(root, "Dial", Plate, ImageShape.Circle);
        dial.RectTransform.Place(new Vector2(1f, 1f), new Vector2(-60f, -50f), new Vector2(210f, 210f), new Vector2(1f, 1f));
        dial.Image.RaycastTarget = false;
        var ring = Panel(dial.RectTransform, "Ring", Pink, ImageShape.Ring);
        ring.RectTransform.Stretch(14f, 14f, 14f, 14f);
        ring.Image.RingThickness = 22f;
        // The view lowers the fill from 1 to 0 over each 30 second round, so the ring empties in
        // time with the label in its middle.
        ring.Image.FillMethod = FillMethod.Radial360;
        ring.Image.FillOrigin = FillOrigin.Top;
        ring.Image.RaycastTarget = false;
        view.Ring = ring.Image;
        var seconds = Label(dial.RectTransform, "Seconds", "30", 72f, Color.White, TextAlignment.MiddleCenter, bold: true);
        seconds.RectTransform!.Stretch();
        view.RingLabel = seconds.GetComponent<Text>();

        // Boost button near the bottom.
        var button = Panel(root, "BoostButton", Pink, ImageShape.RoundedRectangle);
        button.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 170f), new Vector2(520f, 150f), new Vector2(0.5f, 0f));
        button.Image.CornerRadius = 75f;
        // The button's own image is only the press area; the lip and face draw it.
        button.Image.Color = Pink.WithAlpha(0f);
        var shadow = Panel(button.RectTransform, "Lip", DemoPalette.Darker(Pink, 0.35f), ImageShape.RoundedRectangle);
        // One edge moves out by 14 and the opposite one in by 14, so the lip keeps the button's
        // height and only shifts. It has to come before the face among the children for the face
        // to cover all but that strip.
        shadow.RectTransform.Stretch(0f, -14f, 0f, 14f);
        shadow.Image.CornerRadius = 75f;
        shadow.Image.RaycastTarget = false;
        shadow.RectTransform.SetSiblingIndex(0);
        var face = Panel(button.RectTransform, "Face", Pink, ImageShape.RoundedRectangle);
        face.RectTransform.Stretch();
        face.Image.CornerRadius = 75f;
        face.Image.RaycastTarget = false;
        var buttonLabel = Label(button.RectTransform, "Label", "BOOST", 64f, Color.White, TextAlignment.MiddleCenter, bold: true);
        buttonLabel.RectTransform!.Stretch();
        buttonLabel.GetComponent<Text>()!.Outline = true;
        buttonLabel.GetComponent<Text>()!.OutlineColor = DemoPalette.Darker(Pink, 0.5f);
        var boost = button.GameObject.AddComponent<Button>();
        // The effects are looked up at each click from the button's own world, so they need not be
        // ready while the canvas is built. Setting the scale to one ends any scaling the button
        // has at that moment.
        boost.OnClick.AddListener(() =>
        {
            var effects = EffectsServices.Of(button.GameObject.World);
            effects.Audio.Play("upgrade");
            effects.RequestCameraShake(0.35f, 0.4f);
            button.RectTransform.LocalScale = Vector3.One;
        });

        var hint = Label(root, "Hint", "WASD, arrows or a stick to fly", 40f, Color.White, TextAlignment.LowerCenter, bold: false);
        hint.RectTransform!.Place(new Vector2(0.5f, 0f), new Vector2(0f, 70f), new Vector2(1000f, 60f), new Vector2(0.5f, 0f));
        hint.GetComponent<Text>()!.Outline = true;
        hint.GetComponent<Text>()!.OutlineColor = Ink.WithAlpha(0.8f);
        return view;
    }

    /// <summary>
    /// Returns the object, its rectangle and its image together, so callers can set layout and look
    /// without searching for components.
    /// </summary>
    private static (GameObject GameObject, RectTransform RectTransform, Image Image) Panel(RectTransform parent, string name, Color color, ImageShape shape)
    {
        var go = new GameObject(name, parent, isUi: true);
        var image = go.AddComponent<Image>();
        image.Color = color;
        image.Shape = shape;
        return (go, go.RectTransform!, image);
    }

    /// <summary>
    /// Returns the object rather than the text, so callers fetch the Text again; that lookup cannot
    /// come back empty because it is added here.
    /// </summary>
    private static GameObject Label(RectTransform parent, string name, string value, float size, Color color, TextAlignment alignment, bool bold)
    {
        var go = new GameObject(name, parent, isUi: true);
        var text = go.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = color;
        text.Alignment = alignment;
        text.Bold = bold;
        return go;
    }
}
