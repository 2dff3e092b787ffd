/*
 * Lays out one card per skin and collects them in a UISkinSetter added to the services object.
 * Card builds the row, stacks the four possible right-hand states on one spot, and gives them to a
 * UISkin, which decides at run time which of them shows. The place in the list ties a skin to its
 * price, name, colours and picture. Buy and select buttons are also added to the scene result in
 * card order.
 */
using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.UI;
using ScrapSaucer.Game.Content;
using ScrapSaucer.Game.Look;
using ScrapSaucer.Game.Scenes;

namespace ScrapSaucer.Game.Skins;

/// <summary>The skins tab: one card per skin with its picture, price, buy, locked and wear buttons, and on the worn look its "selected" sign.</summary>
internal static class SkinCardsBuilder
{
    /// <summary>
    /// Measured from the middle of the row's right edge and shared by sign, buy, locked and select,
    /// so one replaces another without the card shifting.
    /// </summary>
    private static readonly Vector2 ButtonPosition = new(-130f, 8f);
    private static readonly Vector2 ButtonSize = new(220f, 110f);

    public static UISkinSetter Build(Transform content, Transform services, SkinBalance balance, ServicesScene result)
    {
        // GetValues returns the values in ascending order, 0 to 4 here, so i equals the skin's
        // number. A new skin needs a price, a name and both colours at the same index, or building
        // its card fails.
        var skins = Enum.GetValues<UFOSkins>();
        var cards = new UISkin[skins.Length];
        for (var i = 0; i < skins.Length; i++)
        {
            cards[i] = Card(content, i, skins[i], balance.Prices[i], result);
        }

        var setter = services.GameObject.AddComponent<UISkinSetter>();
        setter._skins = cards;
        return setter;
    }

    private static UISkin Card(Transform content, int index, UFOSkins skin, int price, ServicesScene result)
    {
        var name = SkinLooks.Names[index];
        // Cards are 150 high and start 175 apart, which leaves a gap of 25: card 0 is at y = -90,
        // card 4 at -790.
        var row = Ui.RaisedPlate(content, name + " Card", Ui.Top, new Vector2(0f, -90f - index * 175f), new Vector2(880f, 150f), Palette.PlateShade, Palette.Ink, 40f);
        Picture(row.Transform, index);
        Ui.Label(row.Transform, "Name", name, new Vector2(0f, 0.5f), new Vector2(330f, 0f), new Vector2(300f, 60f), 46f, Palette.Paper, TextAlignment.MiddleLeft);
        // Left active here although it shares its place with the buy button; UISkin sets its
        // visibility when the card is enabled.
        var sign = Ui.Plate(row.Transform, "Selected Sign", new Vector2(1f, 0.5f), ButtonPosition, ButtonSize, Palette.Accent, 40f);
        Ui.Label(sign.Transform, "Caption", "SELECTED", Ui.Center, new Vector2(0f, 2f), ButtonSize - new Vector2(20f, 20f), 40f, Palette.Ink, outline: false);

        var buy = Ui.Button(row.Transform, "Buy Button", string.Empty, new Vector2(1f, 0.5f), ButtonPosition, ButtonSize, Palette.Go, Palette.GoShade);
        // The caption was left blank to make room for coin and price, which go on the button's
        // first child. The locked version is a plain plate with no click, so there they go
        // directly on it.
        var buyCost = CostLabel(buy.Transform.GetChild(0));
        var locked = Ui.Plate(row.Transform, "Locked Buy Button", new Vector2(1f, 0.5f), ButtonPosition, ButtonSize, Palette.Muted, 40f);
        var lockedCost = CostLabel(locked.Transform);
        locked.GameObject.SetActive(false);
        var select = Ui.Button(row.Transform, "Select Button", "WEAR", new Vector2(1f, 0.5f), ButtonPosition, ButtonSize, Palette.BarFill, Shapes.Shade(Palette.BarFill, 0.65f), 52f);
        select.GameObject.SetActive(false);

        // UISkin uses the texts and objects below as soon as it is enabled, so they have to be
        // assigned before the card first becomes active.
        var card = row.GameObject.AddComponent<UISkin>();
        card.SkinType = skin;
        card._unlockCost = price;
        // Both price texts are listed because UISkin writes the cost into each on enable,
        // replacing the "0" they are made with.
        card._cost = [buyCost, lockedCost];
        card._selectSign = sign.GameObject;
        card._selectButton = select.GameObject;
        card._buyButton = buy.GameObject;
        card._lockBuyButton = locked.GameObject;
        // Buying goes on to wear the skin as well, since TryUnlock ends in SetSkin; the select
        // button skips the payment and only wears it.
        buy.OnClick.AddListener(card.TryUnlock);
        select.OnClick.AddListener(card.SetSkin);
        result.SkinBuyButtons.Add(buy);
        result.SkinSelectButtons.Add(select);
        return card;
    }

    /// <summary>A flat drawing of the look in its colours, so the cards differ at a glance as the models do.</summary>
    private static void Picture(Transform row, int index)
    {
        var badge = Ui.Circle(row, "Picture", new Vector2(0f, 0.5f), new Vector2(95f, 0f), 130f, Palette.BarBack);
        var hull = SkinLooks.Hulls[index];
        var trim = SkinLooks.Trims[index];
        var at = badge.Transform;
        // The shapes in each case are made from back to front: in case 2 the shaded ring, then the
        // ball, then the bright ring across it. Reordering them changes what covers what.
        switch (index)
        {
            case 0:
                Ui.Circle(at, "Dome", Ui.Center, new Vector2(0f, 12f), 44f, trim);
                Ui.Plate(at, "Hull", Ui.Center, new Vector2(0f, -6f), new Vector2(108f, 30f), hull, 15f);
                break;
            case 1:
                // A corner radius of 27 is half the 54 width, so the plate's ends become half
                // circles and it reads as a tall dome.
                Ui.Plate(at, "Dome", Ui.Center, new Vector2(0f, 14f), new Vector2(54f, 84f), trim, 27f);
                Ui.Plate(at, "Hull", Ui.Center, new Vector2(0f, -30f), new Vector2(96f, 22f), hull, 11f);
                break;
            case 2:
                Ui.Plate(at, "Ring Back", Ui.Center, new Vector2(0f, 4f), new Vector2(120f, 26f), Shapes.Shade(trim, 0.7f), 13f);
                Ui.Circle(at, "Ball", Ui.Center, new Vector2(0f, 4f), 64f, hull);
                Ui.Plate(at, "Ring Front", Ui.Center, new Vector2(0f, -4f), new Vector2(112f, 14f), trim, 7f);
                break;
            case 3:
                var wedge = Ui.Plate(at, "Wedge", Ui.Center, new Vector2(0f, -4f), new Vector2(100f, 80f), hull, 0f);
                wedge.Shape = ImageShape.Arrow;
                Ui.Circle(at, "Cockpit", Ui.Center, new Vector2(0f, 14f), 26f, trim);
                break;
            // Only index 4 gets here, because the colour lookups above already throw for anything
            // past the last skin.
            default:
                for (var s = 0; s < 8; s++)
                {
                    // Dividing by 8f keeps the fraction, so the spikes stand 45 degrees apart on a
                    // circle of radius 44: s = 2 gives (0, 44). The ball made afterwards covers
                    // their inner ends.
                    var angle = s / 8f * MathF.Tau;
                    Ui.Circle(at, "Spike", Ui.Center, new Vector2(MathF.Cos(angle) * 44f, MathF.Sin(angle) * 44f), 22f, Color.FromHex("#C8B6FF"));
                }

                Ui.Circle(at, "Ball", Ui.Center, Vector2.Zero, 70f, hull);
                Ui.Circle(at, "Dome", Ui.Center, new Vector2(0f, 8f), 30f, trim);
                break;
        }
    }

    /// <summary>
    /// Puts a coin at the left edge and returns the price text for UISkin to fill.
    /// </summary>
    private static Text CostLabel(Transform button)
    {
        Ui.Circle(button, "Coin", new Vector2(0f, 0.5f), new Vector2(44f, 4f), 50f, Palette.Coin);
        // The text is moved 26 to the right and made 70 narrower than the button, 150 instead of
        // 220, to leave room for the coin.
        return Ui.Label(button, "Cost", "0", Ui.Center, new Vector2(26f, 4f), new Vector2(ButtonSize.X - 70f, ButtonSize.Y), 52f, Palette.Paper);
    }
}
