using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.UI;
using ScrapSaucer.Game.Look;
using ScrapSaucer.Game.UI;

namespace ScrapSaucer.Game.Settings;

/// <summary>The muted plate under the coin counter: a crossed-out speaker and "MUTED", shown while the sound is off.</summary>
internal static class MuteIndicatorBuilder
{
    public static MuteIndicator Build(SoundSettings sound)
    {
        var canvas = Ui.Canvas("Sound Canvas", sortOrder: 15);
        // Part of the HUD: as large as the rest of it in a wide window.
        canvas.ReferenceResolution = HudBuilder.ReferenceResolution;
        var size = new Vector2(300f, 110f);
        var plate = Ui.Plate(canvas.Transform, "Muted Plate", Ui.TopRight, new Vector2(-190f, -250f), size, Color.Clear, 0f, raycast: true);
        var button = plate.GameObject.AddComponent<Button>();
        plate.GameObject.AddComponent<LabelObstacle>();
        var face = Ui.RaisedPlate(plate.Transform, "Face", Ui.Center, Vector2.Zero, size, Palette.PlateBlue, Palette.PlateShade, 55f);
        SpeakerIcon(face.Transform, new Vector2(70f, 0f), Palette.Paper, Palette.PlateBlue);
        Ui.Label(face.Transform, "Caption", "MUTED", new Vector2(0f, 0.5f), new Vector2(200f, 2f), new Vector2(170f, 90f), 50f, Palette.Stop, TextAlignment.MiddleLeft);

        var indicator = canvas.GameObject.AddComponent<MuteIndicator>();
        indicator._sound = sound;
        indicator._plate = plate.GameObject;
        indicator._button = button;
        return indicator;
    }

    /// <summary>A speaker (box and flared cone) struck through in red, from plain shapes.</summary>
    private static void SpeakerIcon(Transform parent, Vector2 position, Color colour, Color background)
    {
        var icon = Ui.Rect(parent, "Speaker", new Vector2(0f, 0.5f), position, new Vector2(90f, 90f));
        Ui.Plate(icon, "Cone", Ui.Center, new Vector2(4f, 0f), new Vector2(30f, 70f), colour, 4f);
        // Cut the cone's left corners away so it flares out from the box.
        Turned(Ui.Plate(icon, "Cut Top", Ui.Center, new Vector2(-10f, 34f), new Vector2(34f, 34f), background, 0f), 45f);
        Turned(Ui.Plate(icon, "Cut Bottom", Ui.Center, new Vector2(-10f, -34f), new Vector2(34f, 34f), background, 0f), 45f);
        Ui.Plate(icon, "Box", Ui.Center, new Vector2(-22f, 0f), new Vector2(26f, 32f), colour, 4f);
        Turned(Ui.Plate(icon, "Slash Edge", Ui.Center, Vector2.Zero, new Vector2(104f, 22f), Palette.Ink, 11f), -45f);
        Turned(Ui.Plate(icon, "Slash", Ui.Center, Vector2.Zero, new Vector2(96f, 14f), Palette.Stop, 7f), -45f);
    }

    private static void Turned(Image image, float degrees) => image.Transform.LocalEulerAngles = new Vector3(0f, 0f, degrees);
}
