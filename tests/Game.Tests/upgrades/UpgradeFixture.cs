/*
 * Builds the small world that upgrade rows need in tests: a money counter with a given number of
 * coins, analytics, and recorders for haptics and analytics calls. The constructor prepares the
 * shared services, then Row or StrengthRow adds rows that use the same counter. In both places an
 * object is kept inactive until its dependencies are set, and activating it is the last step.
 */
using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Platform;
using ScrapSaucer.Engine.UI;
using ScrapSaucer.Game.Collection;
using ScrapSaucer.Game.Foundation;
using ScrapSaucer.Game.Save;
using ScrapSaucer.Game.Upgrades;

namespace ScrapSaucer.Game.Tests.Upgrades;

using ScrapSaucer.Game.AnalyticsEvents;
using ScrapSaucer.Game.Session;

/// <summary>A world with a money counter, analytics and recording platform seams, and a way to build upgrade rows.</summary>
internal sealed class UpgradeFixture : IStepRig
{
    public const float Frame = 1f / 60f;
    public const float BarWidth = 300f;
    public const float BarHeight = 24f;
    public static readonly Vector2 ButtonSize = new(200f, 80f);

    /// <summary>
    /// The world comes first, as the objects made afterwards belong to it. Haptics and Sdk can be
    /// handed over here because property initializers run before the constructor body.
    /// </summary>
    public UpgradeFixture(int coins)
    {
        World = GameWorld.Create(3);
        World.Effects.Haptics = Haptics;
        World.Effects.Analytics = Sdk;
        // The coins are set before the counter is built and activated, so that it starts with
        // them.
        Statistics.Money = coins;
        Analytics = new GameObject("analytics").AddComponent<Analytics>();
        var counter = new GameObject("money");
        // Kept inactive so that the counter does not wake before Construct has given it the
        // analytics.
        counter.SetActive(false);
        MoneyCounter = counter.AddComponent<MoneyCounter>();
        MoneyCounter.Construct(Analytics);
        counter.SetActive(true);
    }

    public World World { get; }

    /// <summary>
    /// Implemented explicitly because the constant already has the name Frame, and a constant
    /// cannot implement an interface property.
    /// </summary>
    float IStepRig.Frame => Frame;

    public RecordingHaptics Haptics { get; } = new();

    public RecordingAnalyticsSdk Sdk { get; } = new(initialized: false);

    public Analytics Analytics { get; }

    public MoneyCounter MoneyCounter { get; }

    /// <summary>
    /// Makes one level for each cost, with values counting from 1: costs 10 and 20 give values 1
    /// and 2. No costs give an empty table, which stands for a row that is full from the start.
    /// </summary>
    public static StrengthUpgrade[] Strength(params int[] costs)
    {
        var levels = new StrengthUpgrade[costs.Length];
        for (var i = 0; i < costs.Length; i++)
        {
            levels[i] = new StrengthUpgrade { _upgradeCost = costs[i], _value = i + 1 };
        }

        return levels;
    }

    /// <summary>Builds a row under an inactive root, fills it, then activates it so its load and enable run.</summary>
    public T Row<T, TUpgrade>(TUpgrade[] levels)
        where T : StatUpgrader<TUpgrade>, new()
        where TUpgrade : Upgrade
    {
        var root = new GameObject(typeof(T).Name, isUi: true);
        root.SetActive(false);
        var row = root.AddComponent<T>();
        row.Construct(MoneyCounter, Analytics);
        row._upgrades = levels;
        // The width of a full bar; the row shows a share of it by levels bought.
        row._xDeltaSize = BarWidth;
        var button = new GameObject("buy", root.Transform, isUi: true);
        button.RectTransform!.SizeDelta = ButtonSize;
        row._buyButton = button.AddComponent<Button>();
        row._lockBuyButton = new GameObject("locked", root.Transform, isUi: true);
        row._full = new GameObject("full", root.Transform, isUi: true);
        // Starts hidden, so a test that finds it active knows the row turned it on.
        row._full.SetActive(false);
        row._levelText = new GameObject("level", root.Transform, isUi: true).AddComponent<Text>();
        row._costText =
        [
            new GameObject("cost", root.Transform, isUi: true).AddComponent<Text>(),
            new GameObject("cost on locked", root.Transform, isUi: true).AddComponent<Text>(),
        ];
        row._slider = new GameObject("bar", root.Transform, isUi: true).RectTransform!;
        row._slider.SizeDelta = new Vector2(0f, BarHeight);
        root.SetActive(true);
        return row;
    }

    public StrengthUpgrader StrengthRow(params int[] costs) => Row<StrengthUpgrader, StrengthUpgrade>(Strength(costs));
}
