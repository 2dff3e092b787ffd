/*
 * Assembles the win canvas from back to front: a backdrop, a raised panel with the level, score
 * and bonus, two buttons and a credit line, then confetti. The parts go to two holders.
 * WinBaseCanvas gets the texts and boxes that it writes and punches as its counts run, while the
 * ServicesScene passed in gets both buttons, the credit label and the panel. No press handlers are
 * attached here.
 */
using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.UI;
using ScrapSaucer.Game.Look;
using ScrapSaucer.Game.Scenes;

namespace ScrapSaucer.Game.UI;

/// <summary>The win canvas: level number, the counted score and bonus, and the next-level button.</summary>
internal static class WinScreenBuilder
{
    public static WinBaseCanvas Build(float showDuration, ServicesScene result)
    {
        var canvasRoot = Ui.Canvas("Win Canvas", sortOrder: 30);
        canvasRoot.ReferenceResolution = Ui.ScreenReference;
        var win = canvasRoot.GameObject.AddComponent<WinBaseCanvas>();
        // The backdrop swallows presses, so a stray tap cannot close the win screen before its button is pressed.
        var backdrop = Ui.Stretch(canvasRoot.Transform, "Backdrop").GameObject.AddComponent<Image>();
        backdrop.Color = Palette.Ink.WithAlpha(0.6f);
        backdrop.RaycastTarget = true;
        backdrop.GameObject.AddComponent<PointerEvents>();

        var panel = Ui.RaisedPlate(canvasRoot.Transform, "Panel", Ui.Center, new Vector2(0f, 40f), new Vector2(900f, 1100f), Palette.PlateBlue, Palette.PlateShade, 64f);
        // The counts run for the length of the show, so this one is slower than the others: the numbers visibly run.
        var group = canvasRoot.GetComponent<CanvasGroup>()!;
        // WinBaseCanvas.OnEnable runs both counts for ShowAnimationDuration, and the bonus is paid
        // when its count ends, so this factor also moves the payout: a showDuration of 0.4 passes
        // 1.2 here.
        win._showAnimation = CanvasAnimations.FadeAndPop(canvasRoot.GameObject, group, panel.Transform, showDuration * 3f);

        // The text is a placeholder; OnEnable writes the current level number over it.
        win._level = Ui.Label(panel.Transform, "Level", "Lv - 1", Ui.Top, new Vector2(0f, -100f), new Vector2(800f, 110f), 70f, Palette.Paper);
        Ui.Label(panel.Transform, "Title", "LEVEL COMPLETE!", Ui.Top, new Vector2(0f, -220f), new Vector2(860f, 130f), 90f, Palette.Accent);

        var scoreBox = Ui.Rect(panel.Transform, "Score", Ui.Center, new Vector2(0f, 110f), new Vector2(700f, 170f));
        Ui.Label(scoreBox, "Caption", "SCORE", Ui.Top, new Vector2(0f, -20f), new Vector2(700f, 60f), 48f, Palette.Muted);
        win._score = Ui.Label(scoreBox, "Value", "0", Ui.Bottom, new Vector2(0f, 55f), new Vector2(700f, 110f), 100f, Palette.Paper);
        // The box is punched rather than the number, so caption and value scale together when the
        // count ends.
        win._scoreTransform = scoreBox;

        var moneyBox = Ui.RaisedPlate(panel.Transform, "Bonus", Ui.Center, new Vector2(0f, -120f), new Vector2(560f, 150f), Palette.PlateShade, Palette.Ink, 50f);
        Ui.Circle(moneyBox.Transform, "Coin", new Vector2(0f, 0.5f), new Vector2(90f, 0f), 96f, Palette.Coin);
        Ui.Label(moneyBox.Transform, "Plus", "+", new Vector2(0f, 0.5f), new Vector2(190f, 0f), new Vector2(80f, 120f), 90f, Palette.Go);
        // SetMoney replaces this whole text with bare digits, which is why the plus sign has its
        // own label.
        win._bonusMoney = Ui.Label(moneyBox.Transform, "Value", "0", Ui.Center, new Vector2(70f, 0f), new Vector2(340f, 130f), 96f, Palette.Coin);
        win._moneyTransform = moneyBox.GameObject.RectTransform!;

        // Centred on their x offsets, this button spans -385 to 75 and the map button 95 to 415,
        // which leaves a gap of 20 within the 900-wide panel.
        var next = Ui.Button(panel.Transform, "Next Level Button", "NEXT LEVEL", Ui.Bottom, new Vector2(-155f, 150f), new Vector2(460f, 160f), Palette.Go, Palette.GoShade, 64f);
        result.WinMapButton = Ui.Button(panel.Transform, "Level Map Button", "MAP", Ui.Bottom, new Vector2(255f, 150f), new Vector2(320f, 160f), Palette.Screen, Shapes.Shade(Palette.Screen, 0.7f), 64f);
        win._nextLevelButton = next.GameObject;
        result.WinCredit = Ui.Label(panel.Transform, "Credit", string.Empty, Ui.Bottom, new Vector2(0f, 38f), new Vector2(860f, 50f), 34f, Palette.Paper);
        result.NextLevelButton = next;
        result.WinPanel = panel.Transform;
        ConfettiBuilder.Build(canvasRoot, onQuota: null, onShow: true);
        return win;
    }
}
