using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.UI;
using ScrapSaucer.Game.Look;

namespace ScrapSaucer.Game.Collection;

/// <summary>The coin balance on the HUD: a plate with a coin and the amount, and the counter that owns the amount.</summary>
internal static class MoneyCounterBuilder
{
    /// <summary>The balance plate at the top right of <paramref name="canvas"/>; the counter itself goes on <paramref name="services"/>.</summary>
    public static MoneyCounter Build(Transform canvas, Transform services, int partCoins, out RectTransform coinIcon)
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
        counter._addMoney = partCoins;
        counter._tmpTexts = [amount];
        counter._punchScale._transformTween = coin.Transform;
        counter._punchScale._duration = 0.3f;
        counter._punchScale._startValue = Vector3.One;
        coinIcon = coin.GameObject.RectTransform!;
        return counter;
    }
}
