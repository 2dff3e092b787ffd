/*
 * Tests the coins that fly to the balance when money is added and the shown number that follows
 * them. Rig builds a canvas, a MoneyCounter worth 5 per delivery and a CoinFlight joined to it.
 * The tests add or spend money, step the world and compare flight.Shown, which lags while coins
 * are in the air, with the counter's CurrentValue, which changes at once.
 */
using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.UI;
using ScrapSaucer.Game.Collection;
using ScrapSaucer.Game.Foundation;
using ScrapSaucer.Game.Look;
using ScrapSaucer.Game.Save;
using ScrapSaucer.Game.Session;
using ScrapSaucer.Game.UI;

namespace ScrapSaucer.Game.Tests.UI.Effects;

public class CoinFlightTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// The rows vary the load: 30 parts at 10 per frame arrive within three frames, while 40 at one
    /// per frame overlap with coins already landing.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(10, 10)]
    [InlineData(30, 10)]
    [InlineData(40, 1)]
    public void DeliveredCoinsFlyThenTheShownBalanceTicksUpToTheBalanceWithoutGoingBack(int parts, int perFrame)
    {
        var (world, counter, flight, amount) = Rig(start: 20);
        var shown = new List<int>();
        var delivered = 0;
        while (delivered < parts)
        {
            // Checking delivered here as well stops a batch at the wanted total when parts is not
            // a multiple of perFrame.
            for (var i = 0; i < perFrame && delivered < parts; i++, delivered++)
            {
                counter.AddMoney();
            }

            world.Step(Frame);
            shown.Add(flight.Shown);
        }

        Assert.True(flight.Shown < counter.CurrentValue, "the coins land only after their flight");
        for (var i = 0; i < 120; i++)
        {
            world.Step(Frame);
            shown.Add(flight.Shown);
        }

        // Each part is worth 5, so 10 parts on top of 20 give 70.
        Assert.Equal(20 + parts * 5, counter.CurrentValue);
        Assert.Equal(counter.CurrentValue, flight.Shown);
        Assert.Equal(0, flight.InFlight);
        Assert.Equal(CoinText.Format(counter.CurrentValue), amount.Value);
        for (var i = 1; i < shown.Count; i++)
        {
            Assert.True(shown[i] >= shown[i - 1], $"the balance went back from {shown[i - 1]} to {shown[i]}");
        }
    }

    [Fact]
    public void ASpendingShowsAtOnceEvenWithCoinsInTheAir()
    {
        var (world, counter, flight, amount) = Rig(start: 100);
        counter.AddMoney();
        counter.AddMoney();
        world.Step(Frame);
        Assert.True(counter.TrySpendMoney(90));
        world.Step(Frame);
        // The balance is 100 + 10 - 90 = 20, but the two coins worth 10 are still flying, so at
        // most 10 may show. It reaches 20 once they land.
        Assert.True(flight.Shown <= 10, $"shown {flight.Shown} after spending 90 of 110");
        world.StepFrames(120, Frame);

        Assert.Equal("20", amount.Value);
    }

    [Fact]
    public void DeliveriesAllocateNothingOnceRunning()
    {
        var (world, counter, _, _) = Rig(start: 0);
        void Deliver(int parts)
        {
            for (var i = 0; i < parts; i++)
            {
                counter.AddMoney();
                world.Step(Frame);
                world.Step(Frame);
            }

            // Steps on after the last delivery, so that the coins' flights fall inside the same
            // measured run.
            world.StepFrames(90, Frame);
        }

        // The first run lets one-time allocations happen; the identical second run is then
        // measured and must allocate nothing.
        Deliver(40);
        Assert.Equal(0, ThreadAllocations.During(() => Deliver(40)));
    }

    private static (World World, MoneyCounter Counter, CoinFlight Flight, Text Amount) Rig(int start)
    {
        var world = GameWorld.Create(5);
        // Set before the counter comes alive, so that it starts from this balance.
        Statistics.Money = start;
        var canvas = Ui.Canvas("Main Canvas", sortOrder: 10);
        var coin = Ui.Circle(canvas.Transform, "Coin", Ui.TopRight, new Vector2(-100f, -100f), 90f, Palette.Coin);
        var amount = Ui.Label(canvas.Transform, "Amount", "0", Ui.TopRight, new Vector2(-250f, -100f), new Vector2(200f, 100f), 60f, Palette.Paper);
        var services = new GameObject("services");
        // Holds the counter back until its amount per delivery, text and punch settings are filled
        // in.
        services.SetActive(false);
        var counter = services.AddComponent<MoneyCounter>();
        counter._addMoney = 5;
        counter._tmpTexts = [amount];
        counter._punchScale._transformTween = coin.Transform;
        counter._punchScale._duration = 0.3f;
        services.SetActive(true);
        // The services context would inject the counter before the canvas comes alive.
        canvas.GameObject.SetActive(false);
        var flight = CoinFlightBuilder.Build(canvas, coin.GameObject.RectTransform!);
        flight.Construct(counter);
        canvas.GameObject.SetActive(true);
        // One frame lets the new objects settle before a test starts to deliver.
        world.Step(Frame);
        return (world, counter, flight, amount);
    }
}
