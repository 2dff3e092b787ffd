using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.UI;
using ScrapSaucer.Game.Collection;
using ScrapSaucer.Game.Look;

namespace ScrapSaucer.Game.UI;

/// <summary>The coins that fly from the trash to the balance: a small pool of coin images over the main canvas.</summary>
internal static class CoinFlightBuilder
{
    private const int PoolSize = 16;

    /// <summary>
    /// Call after everything else of the canvas is built, so the coins draw on top. Coins land on
    /// <paramref name="target"/>, the balance's coin icon; the bound money counter writes the rolled-up number into
    /// its own label.
    /// </summary>
    public static CoinFlight Build(Canvas canvas, RectTransform target)
    {
        var coins = new RectTransform[PoolSize];
        for (var i = 0; i < PoolSize; i++)
        {
            var coin = Ui.Circle(canvas.Transform, "Flying Coin", Vector2.Zero, Vector2.Zero, 64f, Palette.CoinEdge);
            Ui.Circle(coin.Transform, "Face", Ui.Center, new Vector2(0f, 3f), 52f, Palette.Coin);
            coin.GameObject.SetActive(false);
            coins[i] = coin.GameObject.RectTransform!;
        }

        // Wired before it comes alive: a canvas already on screen would enable the component at once.
        var wasActive = canvas.GameObject.ActiveSelf;
        canvas.GameObject.SetActive(false);
        var flight = canvas.GameObject.AddComponent<CoinFlight>();
        flight._target = target;
        flight._canvas = canvas;
        flight._coins = coins;
        canvas.GameObject.SetActive(wasActive);
        return flight;
    }
}
