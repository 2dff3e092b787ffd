using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.UI;
using ScrapSaucer.Game.Collection;
using ScrapSaucer.Game.Content;
using ScrapSaucer.Game.Levels;
using ScrapSaucer.Game.Look;

namespace ScrapSaucer.Game.UI;

/// <summary>
/// The main canvas: coin balance, the day's quota bar, the prompt slot (day, full-hold and tutorial plates, one at a
/// time) and the next-day plate and button. Every plate is a <see cref="LabelObstacle"/>, so world labels keep clear.
/// </summary>
internal static class HudBuilder
{
    /// <summary>
    /// Canvas units the HUD fits: as wide as every canvas, but less tall, so a landscape window (whose height bounds
    /// the scale) draws it larger than the tall screens, while a portrait window (bounded by its width) draws it the same.
    /// </summary>
    public static readonly Vector2 ReferenceResolution = new(1080f, 1200f);

    private static readonly Vector2 BannerSize = new(760f, 190f);

    public sealed record Hud(MainBaseCanvas Canvas, MoneyCounter MoneyCounter, DayFiller DayFiller, DayPlate DayPlate, FullPlate FullPlate, PromptSlot Prompts);

    public static Hud Build(BalanceData balance, Transform services)
    {
        var canvas = Ui.Canvas("Main Canvas", sortOrder: 10);
        canvas.ReferenceResolution = ReferenceResolution;
        var main = canvas.GameObject.AddComponent<MainBaseCanvas>();
        main._showAnimation = CanvasAnimations.FadeAndPop(canvas.GameObject, canvas.GetComponent<CanvasGroup>()!, null, balance.CanvasShowDuration);

        var moneyCounter = BuildCoins(canvas.Transform, services, balance, out var coinIcon);
        var dayFiller = BuildDayBar(canvas.Transform);

        var prompts = PromptSlotBuilder.Build(canvas.Transform);
        var dayPlate = BuildBanner<DayPlate>(prompts.Transform, "Day Plate", "Day 1", Palette.Accent, balance.Plates.DayPlate, out var dayText);
        dayPlate._text = dayText;
        var fullPlate = BuildBanner<FullPlate>(prompts.Transform, "Full Plate", "HOLD FULL!\nFly to the trash", Palette.Stop, balance.Plates.FullPlate, out _);
        // A full hold is news only when it happens; the others wait their turn.
        fullPlate._waitsItsTurn = false;

        var nextDay = BuildNextDay(canvas.Transform, main, balance);
        prompts._gate._nextDayPlate = nextDay;
        CoinFlightBuilder.Build(canvas, moneyCounter, coinIcon);
        ConfettiBuilder.Build(canvas, dayFiller, onShow: false);
        return new Hud(main, moneyCounter, dayFiller, dayPlate, fullPlate, prompts);
    }

    private static MoneyCounter BuildCoins(Transform canvas, Transform services, BalanceData balance, out RectTransform coinIcon)
    {
        var plate = Ui.RaisedPlate(canvas, "Coins", Ui.TopRight, new Vector2(-230f, -110f), new Vector2(380f, 120f), Palette.PlateBlue, Palette.PlateShade, 60f);
        plate.GameObject.AddComponent<LabelObstacle>();
        var coin = Ui.Circle(plate.Transform, "Coin", new Vector2(0f, 0.5f), new Vector2(60f, 0f), 92f, Palette.CoinEdge);
        Ui.Circle(coin.Transform, "Face", Ui.Center, new Vector2(0f, 4f), 76f, Palette.Coin);
        Ui.Label(coin.Transform, "Sign", "$", Ui.Center, new Vector2(0f, 4f), new Vector2(76f, 76f), 54f, Palette.CoinEdge, outline: false);
        var amount = Ui.Label(plate.Transform, "Amount", "0", Ui.Center, new Vector2(40f, 2f), new Vector2(260f, 110f), 72f, Palette.Paper, TextAlignment.MiddleCenter);

        // The counter lives on the always-active services object: it saves when disabled, so it must not go
        // down with the main canvas while the win screen pays its bonus.
        var counter = services.GameObject.AddComponent<MoneyCounter>();
        counter._addMoney = balance.PartCoins;
        counter._tmpTexts = [amount];
        counter._punchScale._transformTween = coin.Transform;
        counter._punchScale._duration = 0.3f;
        counter._punchScale._startValue = Vector3.One;
        coinIcon = coin.GameObject.RectTransform!;
        return counter;
    }

    private static DayFiller BuildDayBar(Transform canvas)
    {
        const float width = 520f;
        var back = Ui.RaisedPlate(canvas, "Day Bar", Ui.Top, new Vector2(-150f, -110f), new Vector2(width + 24f, 64f), Palette.BarBack, Palette.PlateShade, 32f);
        // The day's caption stands over the bar; the obstacle covers both.
        Ui.Rect(back.Transform, "Caption Area", Ui.Center, new Vector2(0f, 30f), new Vector2(width + 24f, 124f)).GameObject.AddComponent<LabelObstacle>();
        var fillRect = Ui.Rect(back.Transform, "Fill", new Vector2(0f, 0.5f), new Vector2(12f, 0f), new Vector2(0f, 40f));
        fillRect.Pivot = new Vector2(0f, 0.5f);
        var fill = fillRect.GameObject.AddComponent<Image>();
        fill.Color = Palette.BarFill;
        fill.Shape = ImageShape.RoundedRectangle;
        fill.CornerRadius = 20f;
        // Both empty until a day with a quota begins: a level that is still loading shows no "0 / 0".
        var day = Ui.Label(back.Transform, "Day", string.Empty, Ui.Top, new Vector2(0f, 34f), new Vector2(width, 50f), 40f, Palette.Accent);
        var count = Ui.Label(back.Transform, "Count", string.Empty, Ui.Center, new Vector2(0f, 2f), new Vector2(width, 50f), 38f, Palette.Paper);

        var filler = back.GameObject.AddComponent<DayFiller>();
        filler._fill = fillRect;
        filler._xDeltaSize = width;
        var caption = back.GameObject.AddComponent<View.DayCaption>();
        caption._dayFiller = filler;
        caption._dayText = day;
        caption._countText = count;
        return filler;
    }

    private static T BuildBanner<T>(Transform slot, string name, string caption, Color color, float activeTime, out Text text)
        where T : ShowPlate, new()
    {
        var plate = Ui.RaisedPlate(slot, name, Ui.Center, Vector2.Zero, BannerSize, color, Shapes.Shade(color, 0.7f), 60f);
        plate.GameObject.AddComponent<LabelObstacle>();
        text = Ui.Label(plate.Transform, "Text", caption, Ui.Center, Vector2.Zero, BannerSize - new Vector2(50f, 20f), 70f, Palette.Paper);
        var show = plate.GameObject.AddComponent<T>();
        show._activeTime = activeTime;
        show._showAnimation = CanvasAnimations.Drop(plate.GameObject, 0.35f, PromptSlotBuilder.Fall);
        return show;
    }

    private static EasyPlate BuildNextDay(Transform canvas, MainBaseCanvas main, BalanceData balance)
    {
        var platePosition = new Vector2(0f, -260f);
        var plateSize = new Vector2(760f, 380f);
        var buttonSize = new Vector2(520f, 140f);
        const float buttonFromBottom = 110f;
        var plate = Ui.RaisedPlate(canvas, "Next Day Plate", Ui.Center, platePosition, plateSize, Palette.PlateBlue, Palette.PlateShade, 60f);
        plate.GameObject.AddComponent<LabelObstacle>();
        Ui.Label(plate.Transform, "Title", "QUOTA MET!", Ui.Top, new Vector2(0f, -80f), new Vector2(700f, 110f), 80f, Palette.Accent);
        main.NextDayButton = Ui.Button(plate.Transform, "Next Day Button", "NEXT DAY", Ui.Bottom, new Vector2(0f, buttonFromBottom), buttonSize, Palette.Go, Palette.GoShade);
        // Taking the offer retires the plate, so its time-out cannot bring up the short button for a day already begun.
        main.NextDayButton.OnClick.AddListener(main.HideNextDayButton);
        var easy = plate.GameObject.AddComponent<EasyPlate>();
        easy._activeTime = balance.Plates.NextDayPlate;
        easy._showAnimation = CanvasAnimations.Drop(plate.GameObject, 0.4f);
        main._nextDayButtonPlate = easy;

        // When the plate's time runs out, the button stays right where it was and the plate fades away round it: a
        // press that was on its way still lands on a button.
        var buttonCentre = platePosition + new Vector2(0f, -plateSize.Y * 0.5f + buttonFromBottom);
        main.ShortNextDayButton = Ui.Button(canvas, "Short Next Day Button", "NEXT DAY >", Ui.Center, buttonCentre, buttonSize, Palette.Go, Palette.GoShade);
        main.ShortNextDayButton.GameObject.AddComponent<LabelObstacle>();
        main._shortNextDayButton = CanvasAnimations.FadeIn(main.ShortNextDayButton.GameObject, 0.2f);
        main.ShortNextDayButton.OnClick.AddListener(main._shortNextDayButton.PlayBackward);
        return easy;
    }
}
