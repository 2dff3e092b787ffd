/*
 * Builds the main canvas in code and wires its components by setting their fields directly. Build
 * creates the canvas, then the coin plate, day bar, banners and next-day offer, and returns the
 * components that other builders need. The coin counter and day filler come early because the coin
 * flight, the confetti and the HUD band take them as inputs. The counter component sits on the
 * services object while its visuals sit on the canvas, so its own transform does not lead to the
 * coin plate.
 */
using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.UI;
using ScrapSaucer.Game.Collection;
using ScrapSaucer.Game.Content;
using ScrapSaucer.Game.Levels;
using ScrapSaucer.Game.UI;

namespace ScrapSaucer.Game.Scenes;

/// <summary>The main canvas: coin balance, the day's quota bar, the day, full-hold and next-day plates and buttons.</summary>
internal static class HudBuilder
{
    /// <summary>
    /// The next-day plate and its buttons are not listed here; they are reached through Canvas,
    /// whose fields BuildNextDay fills.
    /// </summary>
    public sealed record Hud(MainBaseCanvas Canvas, MoneyCounter MoneyCounter, DayFiller DayFiller, DayPlate DayPlate, FullPlate FullPlate);

    public static Hud Build(BalanceData balance, Transform services)
    {
        // One above the minimap canvas, which uses 9, so the HUD draws over the map where they
        // overlap.
        var canvas = Ui.Canvas("Main Canvas", sortOrder: 10);
        var main = canvas.GameObject.AddComponent<MainBaseCanvas>();
        main._showAnimation = CanvasAnimations.FadeAndPop(canvas.GameObject, canvas.GetComponent<CanvasGroup>()!, null, balance.CanvasShowDuration);

        var moneyCounter = BuildCoins(canvas.Transform, services, balance);
        var dayFiller = BuildDayBar(canvas.Transform);

        // The day plate receives its label so the caption can change from day to day; the full
        // plate's label is discarded below, as its text stays as built.
        var dayPlate = BuildBanner<DayPlate>(canvas.Transform, "Day Plate", "Day 1", new Vector2(0f, -330f), Palette.Accent, balance.Plates.DayPlate, out var dayText);
        dayPlate._text = dayText;
        // Low on the screen, clear of the saucer in the middle.
        var fullPlate = BuildBanner<FullPlate>(canvas.Transform, "Full Plate", "HOLD FULL!\nFly to the trash", new Vector2(0f, -1480f), Palette.Stop, balance.Plates.FullPlate, out _);

        BuildNextDay(canvas.Transform, main, balance);
        CoinFlightBuilder.Build(canvas, moneyCounter);
        ConfettiBuilder.Build(canvas, dayFiller, onShow: false);
        // The counter's own transform is the services object, so the coin plate is found as the
        // parent of the coin it punches. Nesting the coin deeper, or punching another transform,
        // would hand the band the wrong rectangle.
        canvas.GameObject.AddComponent<HudBand>()._plates = [(RectTransform)moneyCounter._punchScale._transformTween.Parent!, (RectTransform)dayFiller.Transform];
        return new Hud(main, moneyCounter, dayFiller, dayPlate, fullPlate);
    }

    /// <summary>
    /// Draws the plate under the canvas but returns a component living on the services object,
    /// joined to the plate only by the label and the coin transform set below.
    /// </summary>
    private static MoneyCounter BuildCoins(Transform canvas, Transform services, BalanceData balance)
    {
        var plate = Ui.RaisedPlate(canvas, "Coins", Ui.TopRight, new Vector2(-230f, -110f), new Vector2(380f, 120f), Palette.PlateBlue, Palette.PlateShade, 60f);
        var coin = Ui.Circle(plate.Transform, "Coin", new Vector2(0f, 0.5f), new Vector2(60f, 0f), 92f, Palette.CoinEdge);
        Ui.Circle(coin.Transform, "Face", Ui.Center, new Vector2(0f, 4f), 76f, Palette.Coin);
        Ui.Label(coin.Transform, "Sign", "$", Ui.Center, new Vector2(0f, 4f), new Vector2(76f, 76f), 54f, Palette.CoinEdge, outline: false);
        var amount = Ui.Label(plate.Transform, "Amount", "0", Ui.Center, new Vector2(40f, 2f), new Vector2(260f, 110f), 72f, Palette.Paper, TextAlignment.MiddleCenter);

        // The counter lives on the always-active services object: it saves when disabled, so it must not go
        // down with the main canvas while the win screen pays its bonus.
        var counter = services.GameObject.AddComponent<MoneyCounter>();
        counter._addMoney = balance.PartCoins;
        counter._tmpTexts = [amount];
        // Only the coin is punched: its face and sign are children and scale with it, while the
        // amount hangs on the plate and stays steady.
        counter._punchScale._transformTween = coin.Transform;
        counter._punchScale._duration = 0.3f;
        counter._punchScale._startValue = Vector3.One;
        return counter;
    }

    private static DayFiller BuildDayBar(Transform canvas)
    {
        const float width = 520f;
        // The 24 extra units leave a 12 unit margin at each end of a full bar: 12 + 520 + 12 =
        // 544.
        var back = Ui.RaisedPlate(canvas, "Day Bar", Ui.Top, new Vector2(-150f, -110f), new Vector2(width + 24f, 64f), Palette.BarBack, Palette.PlateShade, 32f);
        var fillRect = Ui.Rect(back.Transform, "Fill", new Vector2(0f, 0.5f), new Vector2(12f, 0f), new Vector2(0f, 40f));
        // Pinned at its left edge, the fill grows only to the right; with a centred pivot half of
        // any added width would spill out to the left.
        fillRect.Pivot = new Vector2(0f, 0.5f);
        var fill = fillRect.GameObject.AddComponent<Image>();
        fill.Color = Palette.BarFill;
        fill.Shape = ImageShape.RoundedRectangle;
        fill.CornerRadius = 20f;
        var day = Ui.Label(back.Transform, "Day", "DAY 1", Ui.Top, new Vector2(0f, 34f), new Vector2(width, 50f), 40f, Palette.Accent);
        var count = Ui.Label(back.Transform, "Count", "0 / 0", Ui.Center, new Vector2(0f, 2f), new Vector2(width, 50f), 34f, Palette.Paper);

        var filler = back.GameObject.AddComponent<DayFiller>();
        filler._fill = fillRect;
        // The fill rectangle starts at width 0, so the filler needs the full width from here; half
        // a quota corresponds to 260 units.
        filler._xDeltaSize = width;
        var caption = back.GameObject.AddComponent<View.DayCaption>();
        // The caption takes its state from the filler, so both labels follow the same day and
        // count as the bar.
        caption._dayFiller = filler;
        caption._dayText = day;
        caption._countText = count;
        return filler;
    }

    /// <summary>
    /// Builds any plate derived from ShowPlate, whose active time and show animation are set here
    /// for each type alike. The label goes out separately because only some plates rewrite it.
    /// </summary>
    private static T BuildBanner<T>(Transform canvas, string name, string caption, Vector2 position, Color color, float activeTime, out Text text)
        where T : ShowPlate, new()
    {
        var plate = Ui.RaisedPlate(canvas, name, Ui.Top, position, new Vector2(720f, 190f), color, Shapes.Shade(color, 0.7f), 60f);
        text = Ui.Label(plate.Transform, "Text", caption, Ui.Center, Vector2.Zero, new Vector2(680f, 180f), 76f, Palette.Paper);
        var show = plate.GameObject.AddComponent<T>();
        show._activeTime = activeTime;
        show._showAnimation = CanvasAnimations.Drop(plate.GameObject, 0.35f);
        return show;
    }

    /// <summary>
    /// Makes the offer in two forms: a large plate that shows for a limited time, and a short
    /// button that remains once the plate times out. Both buttons are stored on the main canvas
    /// component, where other code can attach to their clicks.
    /// </summary>
    private static void BuildNextDay(Transform canvas, MainBaseCanvas main, BalanceData balance)
    {
        var plate = Ui.RaisedPlate(canvas, "Next Day Plate", Ui.Center, new Vector2(0f, -260f), new Vector2(760f, 380f), Palette.PlateBlue, Palette.PlateShade, 60f);
        Ui.Label(plate.Transform, "Title", "QUOTA MET!", Ui.Top, new Vector2(0f, -80f), new Vector2(700f, 110f), 80f, Palette.Accent);
        main.NextDayButton = Ui.Button(plate.Transform, "Next Day Button", "NEXT DAY", Ui.Bottom, new Vector2(0f, 110f), new Vector2(520f, 140f), Palette.Go, Palette.GoShade);
        // Taking the offer retires the plate, so its time-out cannot bring up the short button for a day already begun.
        main.NextDayButton.OnClick.AddListener(main.HideNextDayButton);
        var easy = plate.GameObject.AddComponent<EasyPlate>();
        easy._activeTime = balance.Plates.NextDayPlate;
        easy._showAnimation = CanvasAnimations.Drop(plate.GameObject, 0.4f);
        main._nextDayButtonPlate = easy;

        main.ShortNextDayButton = Ui.Button(canvas, "Short Next Day Button", "NEXT DAY >", Ui.Bottom, new Vector2(0f, 260f), new Vector2(420f, 120f), Palette.Go, Palette.GoShade, 52f);
        main._shortNextDayButton = CanvasAnimations.Grow(main.ShortNextDayButton.GameObject, 0.35f);
        // The listener binds to the animation object held at this moment, so the field has to be
        // assigned first. Playing the grow animation backward shrinks the button away after a
        // click.
        main.ShortNextDayButton.OnClick.AddListener(main._shortNextDayButton.PlayBackward);
    }
}
