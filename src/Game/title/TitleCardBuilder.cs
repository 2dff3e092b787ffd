using System.Numerics;
using ScrapSaucer.Engine.UI;
using ScrapSaucer.Game.Look;

namespace ScrapSaucer.Game.Title;

/// <summary>The title moment: the game's name and how to fly, low on the screen, clear of the saucer in the middle and the day's banner at the top.</summary>
internal static class TitleCardBuilder
{
    public static TitleCard Build()
    {
        var canvas = Ui.Canvas("Title Canvas", sortOrder: 40);
        var group = canvas.GetComponent<CanvasGroup>()!;
        // Shown over play, never in its way: presses go through to the stick and the buttons.
        group.BlocksRaycasts = false;
        var shade = Ui.Stretch(canvas.Transform, "Shade").GameObject.AddComponent<Image>();
        shade.Color = Palette.Ink.WithAlpha(0.2f);
        shade.RaycastTarget = false;

        var plate = Ui.RaisedPlate(canvas.Transform, "Name Plate", Ui.Bottom, new Vector2(0f, 640f), new Vector2(1000f, 300f), Palette.PlateBlue, Palette.PlateShade, 70f);
        plate.LipDepth = 18f;
        // A little saucer over the name: a dome on a hull.
        Ui.Circle(plate.Transform, "Dome", Ui.Top, new Vector2(0f, 0f), 120f, Palette.SaucerDome);
        var hull = Ui.Plate(plate.Transform, "Hull", Ui.Top, new Vector2(0f, -40f), new Vector2(260f, 64f), Palette.SaucerHull, 32f);
        hull.LipColor = Palette.SaucerRim;
        hull.LipDepth = 12f;
        Ui.Label(plate.Transform, "Name", "SCRAP SAUCER", Ui.Center, new Vector2(0f, -30f), new Vector2(960f, 170f), 118f, Palette.Accent);

        var hint = Ui.RaisedPlate(canvas.Transform, "Hint Plate", Ui.Bottom, new Vector2(0f, 360f), new Vector2(860f, 150f), Palette.Paper, Palette.Muted, 75f);
        Ui.Label(hint.Transform, "Hint", "drag or use W A S D to fly", Ui.Center, new Vector2(0f, 4f), new Vector2(820f, 130f), 58f, Palette.Ink, outline: false);

        var card = canvas.GameObject.AddComponent<TitleCard>();
        card._group = group;
        return card;
    }
}
