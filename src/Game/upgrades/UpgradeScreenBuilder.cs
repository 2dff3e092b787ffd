/*
 * Assembles the upgrade screen's object tree and returns its canvas, the upgraders and the skin
 * setter. Build makes the panel and two tabs, hands the skins content to SkinCardsBuilder, then
 * calls Row for each stat; Row lays out the widgets, turns the balance table into level records
 * and wires both into the upgrader. Buttons are handed out through the ServicesScene argument,
 * whose BuyButtons list must be empty when the first row is built. The upgraders still need
 * Construct before they are enabled, because their OnEnable uses the money counter.
 */
using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.UI;
using ScrapSaucer.Game.Content;
using ScrapSaucer.Game.Look;
using ScrapSaucer.Game.Scenes;
using ScrapSaucer.Game.Skins;
using ScrapSaucer.Game.UI;

namespace ScrapSaucer.Game.Upgrades;

/// <summary>The upgrade canvas: a panel with the stats and skins tabs, one row per upgrader, and its exit button.</summary>
internal static class UpgradeScreenBuilder
{
    /// <summary>
    /// Width of a full progress fill; the track is drawn 10 wider, and StatUpgrader divides this
    /// width by the level count.
    /// </summary>
    private const float BarWidth = 330f;

    public sealed record UpgradeScreen(UpgradeCanvas Canvas, AllUpgrades AllUpgrades, Skins.UISkinSetter SkinSetter);

    public static UpgradeScreen Build(Transform services, BalanceData balance, ServicesScene result)
    {
        var canvasRoot = Ui.Canvas("Upgrade Canvas", sortOrder: 20);
        canvasRoot.ReferenceResolution = Ui.ScreenReference;
        var canvas = canvasRoot.GameObject.AddComponent<UpgradeCanvas>();
        // A press on the dimmed backdrop reaches the canvas and closes it; the panel swallows its own presses.
        var backdrop = Ui.Stretch(canvasRoot.Transform, "Backdrop").GameObject.AddComponent<Image>();
        backdrop.Color = Palette.Ink.WithAlpha(0.55f);
        backdrop.RaycastTarget = true;

        var panel = Ui.RaisedPlate(canvasRoot.Transform, "Panel", Ui.Center, new Vector2(0f, -60f), new Vector2(960f, 1240f), Palette.PlateBlue, Palette.PlateShade, 64f);
        panel.RaycastTarget = true;
        panel.GameObject.AddComponent<PointerEvents>();
        // The fade gets the whole canvas's group and the pop gets the panel, so the backdrop is
        // not scaled. The null-forgiving mark relies on Ui.Canvas having added a CanvasGroup.
        canvas._showAnimation = CanvasAnimations.FadeAndPop(canvasRoot.GameObject, canvasRoot.GetComponent<CanvasGroup>()!, panel.Transform, balance.CanvasShowDuration);
        Ui.Label(panel.Transform, "Title", "UPGRADES", Ui.Top, new Vector2(0f, -90f), new Vector2(900f, 120f), 92f, Palette.Accent);

        var exit = Ui.Button(panel.Transform, "Exit Button", "X", Ui.TopRight, new Vector2(-40f, -40f), new Vector2(120f, 120f), Palette.Stop, Shapes.Shade(Palette.Stop, 0.7f), 70f);
        exit.OnClick.AddListener(canvas.InvokeExitButtonDown);
        result.UpgradeExitButton = exit;

        // Tab buttons 360 wide at x -200 and 200 leave a gap of 40 between them.
        canvas._statsTab = BuildTab(panel.Transform, "Stats", new Vector2(-200f, -210f), out var statsButton, out var statsContent);
        canvas._skinsTab = BuildTab(panel.Transform, "Skins", new Vector2(200f, -210f), out var skinsButton, out var skinsContent);
        statsButton.OnClick.AddListener(canvas.EnableStatsTab);
        skinsButton.OnClick.AddListener(canvas.EnableSkinsTab);
        result.StatsTabButton = statsButton;
        result.SkinsTabButton = skinsButton;
        var skinSetter = SkinCardsBuilder.Build(skinsContent, services, balance.Skins, result);

        // This component sits on the services object, while each upgrader sits on its own row
        // inside the canvas.
        var all = services.GameObject.AddComponent<AllUpgrades>();
        var tables = balance.Upgrades;
        // The caption is both the row's label and the key UpgradeIcons.Draw switches on. The
        // delegate is needed because Upgrade has no value member that the generic Row could set.
        all._speedUpgrader = Row<SpeedUpgrader, SpeedUpgrade>(statsContent, UpgradeRow.Speed, "SPEED", Palette.BarFill, tables.Speed, v => new SpeedUpgrade { _value = v }, result);
        all._strengthUpgrader = Row<StrengthUpgrader, StrengthUpgrade>(statsContent, UpgradeRow.Strength, "STRENGTH", Palette.Stop, tables.Strength, v => new StrengthUpgrade { _value = v }, result);
        all._capacityUpgrader = Row<CapacityUpgrader, CapacityUpgrade>(statsContent, UpgradeRow.Capacity, "CAPACITY", Palette.Go, tables.Capacity, v => new CapacityUpgrade { _value = v }, result);
        all._heightFlyUpgrader = Row<HeightFlyUpgrader, HeightFlyUpgrade>(statsContent, UpgradeRow.HeightFly, "HEIGHT", Palette.Accent, tables.HeightFly, v => new HeightFlyUpgrade { _value = v }, result);
        // Table values are floats but units are whole; the cast drops the fraction, so 2.9 becomes
        // 2.
        all._unitsUpgrader = Row<UnitsUpgrader, UnitsUpgrade>(statsContent, UpgradeRow.Units, "UNITS", Color.FromHex("#B388EB"), tables.Units, v => new UnitsUpgrade { _value = (int)v }, result);

        canvas.TutorialFinger = TutorialFinger(panel.Transform);
        return new UpgradeScreen(canvas, all, skinSetter);
    }

    /// <summary>A bobbing arrow from the panel's right edge to the strength row's buy button.</summary>
    private static GameObject TutorialFinger(Transform panel)
    {
        // The position is worked out by hand from the strength row: the content's top is at -120 +
        // 450 = 330, the row lies 90 + 175 below it and the button 8 above the row's middle,
        // giving 73. Changing the row spacing or order means moving the finger too.
        var holder = Ui.Rect(panel, "Tutorial Finger", Ui.Center, new Vector2(478f, 75f), new Vector2(130f, 110f));
        // The quarter turn makes the arrow point left, at the button.
        holder.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        var shade = Ui.Plate(holder, "Shade", Ui.Center, new Vector2(6f, -6f), new Vector2(130f, 110f), Palette.Ink, 0f);
        shade.Shape = ImageShape.Arrow;
        var arrow = Ui.Plate(holder, "Arrow", Ui.Center, Vector2.Zero, new Vector2(130f, 110f), Palette.Accent, 0f);
        arrow.Shape = ImageShape.Arrow;
        var pulse = holder.GameObject.AddComponent<Pulsator>();
        pulse.Scale = new Vector3(1.2f, 1.2f, 1f);
        pulse.Frames = 18;
        // Starts hidden; the canvas exposes it as TutorialFinger so that other code can show it.
        holder.GameObject.SetActive(false);
        return holder.GameObject;
    }

    /// <summary>
    /// Makes a tab's button and its content area. The open look is laid over the button's own face,
    /// so one button takes the press in either state.
    /// </summary>
    private static UITab BuildTab(Transform panel, string name, Vector2 position, out Button button, out Transform content)
    {
        var size = new Vector2(360f, 110f);
        button = Ui.Button(panel, name + " Tab", name.ToUpperInvariant(), Ui.Top, position, size, Palette.PlateShade, Palette.Ink, 56f);
        var on = Ui.Plate(button.Transform.GetChild(0), "Open", Ui.Center, Vector2.Zero, size, Palette.Accent, 40f);
        Ui.Label(on.Transform, "Caption", name.ToUpperInvariant(), Ui.Center, new Vector2(0f, 4f), size, 56f, Palette.Ink, outline: false);
        // Depends on child order: the open plate was added last, so index 0 under the face is
        // still the child Ui.Button made, which serves as the closed look.
        var off = button.Transform.GetChild(0).GetChild(0).GameObject;
        // Both tabs' contents fill this same area, so they must not be active together;
        // UpgradeCanvas closes one as it opens the other.
        var tab = Ui.Rect(panel, name + " Content", Ui.Center, new Vector2(0f, -120f), new Vector2(900f, 900f));
        content = tab;
        // The parent and the tab are the same object here, so the punch on opening scales the
        // content, not the button.
        return new UITab { _parent = tab, _enableButton = on.GameObject, _disableButton = off, _tab = tab.GameObject };
    }

    /// <summary>
    /// Builds one stat's row. The index decides both its height on the panel and the place its
    /// button must take in BuyButtons.
    /// </summary>
    private static TRow Row<TRow, TUpgrade>(Transform content, UpgradeRow index, string caption, Color colour, UpgradeLevelData[] table, Func<float, TUpgrade> make, ServicesScene result)
        where TRow : StatUpgrader<TUpgrade>, new()
        where TUpgrade : Upgrade
    {
        // Rows are 175 apart and 150 high, leaving gaps of 25: Speed (0) sits at -90, Strength (1)
        // at -265, Units (4) at -790.
        var row = Ui.RaisedPlate(content, caption + " Row", Ui.Top, new Vector2(0f, -90f - (int)index * 175f), new Vector2(880f, 150f), Palette.PlateShade, Palette.Ink, 40f);
        var badge = Ui.Circle(row.Transform, "Badge", new Vector2(0f, 0.5f), new Vector2(80f, 0f), 110f, colour);
        UpgradeIcons.Draw(badge.Transform, caption);
        Ui.Label(row.Transform, "Name", caption, new Vector2(0f, 0.5f), new Vector2(300f, 28f), new Vector2(260f, 60f), 46f, Palette.Paper, TextAlignment.MiddleLeft);
        var level = Ui.Label(row.Transform, "Level", "Lv.0", new Vector2(0f, 0.5f), new Vector2(300f, -28f), new Vector2(260f, 54f), 40f, Palette.Accent, TextAlignment.MiddleLeft);

        var barBack = Ui.Plate(row.Transform, "Bar", new Vector2(0f, 0.5f), new Vector2(505f, -48f), new Vector2(BarWidth + 10f, 26f), Palette.BarBack, 13f);
        // Starts at zero width, 5 in from the track's left end; at the full 330 it leaves 5 at the
        // right as well.
        var slider = Ui.Rect(barBack.Transform, "Fill", new Vector2(0f, 0.5f), new Vector2(5f, 0f), new Vector2(0f, 18f));
        // With the pivot on the left edge, a change of width moves just the right end, so the bar
        // grows rightwards.
        slider.Pivot = new Vector2(0f, 0.5f);
        var fill = slider.GameObject.AddComponent<Image>();
        fill.Color = colour;
        fill.Shape = ImageShape.RoundedRectangle;
        fill.CornerRadius = 9f;

        var buttonPosition = new Vector2(-130f, 8f);
        var buttonSize = new Vector2(220f, 110f);
        var buy = Ui.Button(row.Transform, "Buy Button", string.Empty, new Vector2(1f, 0.5f), buttonPosition, buttonSize, Palette.Go, Palette.GoShade);
        var buyCost = CostLabel(buy.Transform.GetChild(0), buttonSize);
        // Shares the buy button's position and size, so swapping the two in SetBuyButtonsState
        // looks like one button changing state. The MAX label takes the same spot once the levels
        // run out.
        var locked = Ui.Plate(row.Transform, "Locked Buy Button", new Vector2(1f, 0.5f), buttonPosition, buttonSize, Palette.Muted, 40f);
        var lockedCost = CostLabel(locked.Transform, buttonSize);
        locked.GameObject.SetActive(false);
        var full = Ui.Label(row.Transform, "Full", "MAX", new Vector2(1f, 0.5f), buttonPosition, buttonSize, 64f, Palette.Accent);
        full.GameObject.SetActive(false);

        var upgrader = row.GameObject.AddComponent<TRow>();
        // The table's length is the stat's level count. An empty table makes HaveUpgrades false at
        // once, so the row shows as full.
        upgrader._upgrades = new TUpgrade[table.Length];
        for (var i = 0; i < table.Length; i++)
        {
            // Entry i is the purchase that leads from level i to i + 1, so table order is buying
            // order.
            var level_ = make(table[i].Value);
            // Just the authored cost is set; the charged cost stays 0, and GetCost falls back to
            // this one until SetPrices scales it.
            level_._upgradeCost = table[i].Cost;
            upgrader._upgrades[i] = level_;
        }

        // One bought level adds this width divided by the level count: with 10 levels, 3 bought
        // give 330 / 10 * 3 = 99.
        upgrader._xDeltaSize = BarWidth;
        upgrader._buyButton = buy;
        upgrader._lockBuyButton = locked.GameObject;
        upgrader._full = full.GameObject;
        upgrader._levelText = level;
        // Both labels get each new price, since either button may be the one on show.
        upgrader._costText = [buyCost, lockedCost];
        upgrader._slider = slider;
        PurchasePop<TUpgrade>.Attach(row, upgrader, colour);
        // Readers find a row's button by its UpgradeRow, so the rows must be built in that order.
        if (result.BuyButtons.Count != (int)index)
        {
            throw new InvalidOperationException($"The {caption} row is built out of its place {index}.");
        }

        result.BuyButtons.Add(buy);
        return upgrader;
    }

    /// <summary>
    /// Adds a coin and a price text to a button face and returns the text, which the upgrader later
    /// rewrites.
    /// </summary>
    private static Text CostLabel(Transform button, Vector2 size)
    {
        Ui.Circle(button, "Coin", new Vector2(0f, 0.5f), new Vector2(44f, 4f), 50f, Palette.Coin);
        // The text box is 70 narrower than the button and shifted 26 right to make room for the
        // coin: on a 220 button it is 150 wide and ends 9 short of the right edge.
        return Ui.Label(button, "Cost", "0", Ui.Center, new Vector2(26f, 4f), new Vector2(size.X - 70f, size.Y), 52f, Palette.Paper);
    }
}
