using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.UI;
using ScrapSaucer.Game.Collection;
using ScrapSaucer.Game.Content;
using ScrapSaucer.Game.Levels;
using ScrapSaucer.Game.Look;

namespace ScrapSaucer.Game.UI;

/// <summary>
/// The main canvas: the coin balance and the day's quota bar (built by their features), the prompt slot (day,
/// full-hold and tutorial plates, one at a time) and the next-day plate and button. Every plate is a
/// <see cref="LabelObstacle"/>, so world labels keep clear.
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

        var moneyCounter = MoneyCounterBuilder.Build(canvas.Transform, services, balance.PartCoins, out var coinIcon);
        var dayFiller = DayFillerBuilder.Build(canvas.Transform);

        var prompts = PromptSlotBuilder.Build(canvas.Transform);
        var dayPlate = BuildBanner<DayPlate>(prompts.Transform, "Day Plate", "Day 1", Palette.Accent, balance.Plates.DayPlate, out var dayText);
        dayPlate._text = dayText;
        var fullPlate = BuildBanner<FullPlate>(prompts.Transform, "Full Plate", "HOLD FULL!\nFly to the trash", Palette.Stop, balance.Plates.FullPlate, out _);
        // A full hold is news only when it happens; the others wait their turn.
        fullPlate._waitsItsTurn = false;

        var nextDay = BuildNextDay(canvas.Transform, main, balance);
        prompts._gate._nextDayPlate = nextDay;
        CoinFlightBuilder.Build(canvas, coinIcon);
        ConfettiBuilder.Build(canvas, dayFiller, onShow: false);
        return new Hud(main, moneyCounter, dayFiller, dayPlate, fullPlate, prompts);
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
