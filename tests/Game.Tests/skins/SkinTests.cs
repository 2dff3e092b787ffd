/*
 * Drives the purchase and choice of saucer looks through the running game, then checks the cards,
 * the saucer's model, the coin balance, the sounds and the store. The constructor starts a
 * PlayFixture on an in-memory store; tests add coins or open the skins tab as needed, then act
 * through a button or by calling TryUnlock or SetSkin on a card. Cards, buttons and models are
 * looked up by the numeric value of UFOSkins, so their lists must keep that order. Tests that need
 * a restart or another store call Start again and read from its result.
 */
using ScrapSaucer.Engine.Platform;
using ScrapSaucer.Engine.Storage;
using ScrapSaucer.Game.Save;
using ScrapSaucer.Game.Skins;
using ScrapSaucer.Game.Tests.Save;
using ScrapSaucer.Game.Tests.Scenes;
using ScrapSaucer.Game.UI;
using ScrapSaucer.Game.Upgrades;

namespace ScrapSaucer.Game.Tests.Skins;

/// <summary>The skins tab and the saucer's looks in the real game, bought and chosen through the cards.</summary>
public class SkinTests
{
    /// <summary>
    /// xUnit builds a new instance of this class for each test case, so the store and the
    /// recordings start empty every time.
    /// </summary>
    private readonly MemoryKeyValueStore _store = new();
    private readonly RecordingAnalyticsSdk _sdk = new(initialized: true);
    private readonly RecordingAudioSink _audio = new();
    private readonly PlayFixture _play;

    public SkinTests()
    {
        // Marks the tutorial as already done before the game starts, so its prompts stay out of
        // these tests.
        _store.SetInt(SaveConstants.Tutorial, 1);
        _play = Start(_store);
    }

    private UISkinSetter Relay => _play.Services.UISkinSetter;

    private SkinSetter Saucer => _play.Player.GetComponentInChildren<SkinSetter>()!;

    /// <summary>
    /// The first value is added to the second card's price: -1 leaves the player one coin short and
    /// shows the locked buy button, 0 gives exactly the price and shows the usable one.
    /// </summary>
    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, true)]
    public void A_fresh_install_wears_the_first_look_as_its_own_and_offers_the_others_for_the_coins(int coinsOverPrice, bool affordable)
    {
        var second = Card(UFOSkins.UFO2);
        _play.Services.MoneyCounter.AddMoney(second.UnlockCost + coinsOverPrice);
        OpenSkinsTab();

        // The starting look is owned from the start: no price, no buy button, and its sign where the button would be.
        var first = Card(UFOSkins.UFO1);
        Assert.True(first.IsOwned);
        Assert.True(first._selectSign.ActiveSelf);
        Assert.False(first._buyButton.ActiveSelf || first._lockBuyButton.ActiveSelf || first._selectButton.ActiveSelf);
        Assert.Equal(affordable, second._buyButton.ActiveSelf);
        Assert.Equal(!affordable, second._lockBuyButton.ActiveSelf);
        Assert.False(second._selectSign.ActiveSelf || second._selectButton.ActiveSelf);
        Assert.True(Saucer._skins[0].ActiveSelf);
        Assert.Equal(1, ActiveModels());
    }

    [Fact]
    public void Buying_with_exactly_the_price_leaves_no_coins_puts_the_look_on_and_stores_it_under_its_name()
    {
        var card = Card(UFOSkins.UF03);
        _play.Services.MoneyCounter.AddMoney(card.UnlockCost);
        OpenSkinsTab();
        // Startup and opening the tab may record events and sounds of their own. Clearing the one
        // list and noting the length of the other confines the checks to what the purchase causes.
        _sdk.Clear();
        var sounds = _audio.Played.Count;

        _play.Press(_play.Services.SkinBuyButtons[(int)UFOSkins.UF03]);

        Assert.Equal(0, _play.Services.MoneyCounter.CurrentValue);
        // The look's name is used twice in the store: as a key holding 1 for ownership, and as the
        // value under ActiveUfoSkin. Saved progress depends on this spelling staying the same.
        Assert.Equal(1, _store.GetInt("UF03", 0));
        Assert.Equal("UF03", _store.GetString(SaveConstants.ActiveUfoSkin, string.Empty));
        Assert.Contains("ItemObtained UF03 1 Progression -", _sdk.Lines());
        Assert.True(Saucer._skins[(int)UFOSkins.UF03].ActiveSelf);
        Assert.Equal(1, ActiveModels());
        Assert.Contains(SkinSetter.SkinSound, _audio.Played.Skip(sounds));
        Assert.True(Saucer._onSetSkin.IsPlaying);
        // Exactly one card carries the sign, in place of its wear button; the starting look offers its wear button.
        Assert.Single(Relay.Skins, c => c._selectSign.ActiveSelf);
        Assert.True(card._selectSign.ActiveSelf);
        Assert.False(card._selectButton.ActiveSelf || card._buyButton.ActiveSelf || card._lockBuyButton.ActiveSelf);
        var first = Card(UFOSkins.UFO1);
        Assert.True(first._selectButton.ActiveSelf);
        Assert.False(first._selectSign.ActiveSelf || first._buyButton.ActiveSelf || first._lockBuyButton.ActiveSelf);
    }

    [Fact]
    public void The_starting_look_costs_nothing_to_wear_again()
    {
        var card = Card(UFOSkins.UFO2);
        // The 500 coins left after the purchase make a wrongful charge visible; with an empty
        // balance it could go unnoticed.
        _play.Services.MoneyCounter.AddMoney(card.UnlockCost + 500);
        OpenSkinsTab();
        card.TryUnlock();
        var coins = _play.Services.MoneyCounter.CurrentValue;

        _play.Press(_play.Services.SkinSelectButtons[(int)UFOSkins.UFO1]);
        Card(UFOSkins.UFO1).TryUnlock();

        Assert.Equal(coins, _play.Services.MoneyCounter.CurrentValue);
        Assert.Equal(UFOSkins.UFO1, Statistics.GetActiveUfoSkin());
        Assert.True(Saucer._skins[0].ActiveSelf);
        Assert.True(Card(UFOSkins.UFO1)._selectSign.ActiveSelf);
        Assert.True(card._selectButton.ActiveSelf);
    }

    [Fact]
    public void A_purchase_saves_the_coins_the_ownership_and_the_worn_look_in_one_write()
    {
        var store = new WriteRecordingStore();
        store.SetInt(SaveConstants.Tutorial, 1);
        var play = Start(store);
        var card = play.Services.UISkinSetter.Skins[(int)UFOSkins.UFO2];
        play.Services.MoneyCounter.AddMoney(card.UnlockCost);
        // Writes from startup and from the coin grant are let through first and then cleared,
        // leaving the purchase's writes alone in the list.
        play.StepFrames();
        store.Writes.Clear();

        card.TryUnlock();

        // One entry names the three keys together. Split into several writes, an interruption
        // could leave the coins spent and the look not owned.
        Assert.Equal(["ActiveUfoSkin Money UFO2"], store.Writes);
        Assert.Equal(1, store.GetInt("UFO2"));
        Assert.Equal(0, store.GetInt("Money"));
    }

    [Fact]
    public void Too_few_coins_or_a_free_card_buys_nothing()
    {
        var card = Card(UFOSkins.UFO2);
        _play.Services.MoneyCounter.AddMoney(card.UnlockCost - 1);
        OpenSkinsTab();

        card.TryUnlock();
        var free = Card(UFOSkins.UFO4);
        // A cost of zero is refused, not treated as affordable; the starting look is owned without
        // going through a purchase.
        free._unlockCost = 0;
        free.TryUnlock();

        Assert.Equal(card.UnlockCost - 1, _play.Services.MoneyCounter.CurrentValue);
        Assert.False(Statistics.GetSkinState(UFOSkins.UFO2));
        Assert.False(Statistics.GetSkinState(UFOSkins.UFO4));
        Assert.True(card._lockBuyButton.ActiveSelf);
        Assert.Equal(UFOSkins.UFO1, Statistics.GetActiveUfoSkin());
    }

    [Fact]
    public void Choosing_the_look_already_worn_swaps_saves_and_plays_again()
    {
        OpenSkinsTab();
        // The planted value makes the save visible: UFO1 is worn already, so a shortcut for an
        // unchanged choice would leave "garbage" in the store.
        _store.SetString(SaveConstants.ActiveUfoSkin, "garbage");
        var sounds = _audio.Played.Count;

        Card(UFOSkins.UFO1).SetSkin();

        Assert.Equal("UFO1", _store.GetString(SaveConstants.ActiveUfoSkin, string.Empty));
        Assert.Equal(new[] { SkinSetter.SkinSound }, _audio.Played.Skip(sounds));
        Assert.True(Saucer._skins[0].ActiveSelf);
    }

    [Fact]
    public void A_skin_bought_elsewhere_refreshes_the_upgrade_rows_at_once()
    {
        var services = _play.Services;
        var card = Card(UFOSkins.UFO2);
        services.MoneyCounter.AddMoney(card.UnlockCost);
        services.CanvasSetter.TryEnableCanvas<UpgradeCanvas>(CanvasSetType.Additive);
        _play.StepFrames(30);
        var strength = services.AllUpgrades.StrengthUpgrader;
        Assert.True(strength._buyButton.GameObject.ActiveSelf);

        card.TryUnlock();

        // No frame is stepped after the purchase, so the row must react to the spent coins within
        // the TryUnlock call.
        Assert.False(strength._buyButton.GameObject.ActiveSelf);
        Assert.True(strength._lockBuyButton.ActiveSelf);
    }

    [Fact]
    public void The_worn_look_and_the_owned_cards_survive_a_restart()
    {
        var card = Card(UFOSkins.UFO5);
        _play.Services.MoneyCounter.AddMoney(card.UnlockCost);
        OpenSkinsTab();
        card.TryUnlock();
        _play.World.Quit();

        // The second game gets the same store, so the worn look and the ownership must come from
        // saved keys. The Card and Saucer helpers still read the first game, hence the lookups
        // through again.
        var again = Start(_store);
        var saucer = again.Player.GetComponentInChildren<SkinSetter>()!;
        again.Services.CanvasSetter.TryEnableCanvas<UpgradeCanvas>(CanvasSetType.Additive);
        again.Services.UpgradeCanvas.EnableSkinsTab();
        again.StepFrames(30);

        Assert.True(saucer._skins[(int)UFOSkins.UFO5].ActiveSelf);
        Assert.False(saucer._skins[0].ActiveSelf);
        var restored = again.Services.UISkinSetter.Skins[(int)UFOSkins.UFO5];
        Assert.True(restored._selectSign.ActiveSelf);
        Assert.False(restored._selectButton.ActiveSelf);
        Assert.False(again.Services.UISkinSetter.Skins[0]._selectSign.ActiveSelf);
        Assert.True(again.Services.UISkinSetter.Skins[0]._selectButton.ActiveSelf);
    }

    [Fact]
    public void The_upgrade_screen_opens_on_the_stats_tab_and_keeps_the_last_tab_chosen()
    {
        var canvas = _play.Services.UpgradeCanvas;
        _play.Services.CanvasSetter.TryEnableCanvas<UpgradeCanvas>(CanvasSetType.Additive);
        _play.StepFrames(30);
        Assert.True(canvas._statsTab._tab.ActiveSelf);
        Assert.False(canvas._skinsTab._tab.ActiveSelf);

        // The tab is chosen once, before the screen is closed; after the reopening no tab button
        // is pressed, so the skins tab must have been remembered.
        _play.Press(_play.Services.SkinsTabButton);
        canvas.InvokeExitButtonDown();
        _play.StepFrames(60);
        _play.Services.CanvasSetter.TryEnableCanvas<UpgradeCanvas>(CanvasSetType.Additive);
        _play.StepFrames(30);

        Assert.True(canvas._skinsTab._tab.ActiveSelf);
        Assert.False(canvas._statsTab._tab.ActiveSelf);
    }

    private PlayFixture Start(IKeyValueStore store) => new(store, beforeStart: world =>
    {
        world.Effects.Analytics = _sdk;
        world.Effects.Audio = _audio;
    });

    private UISkin Card(UFOSkins skin) => Relay.Skins[(int)skin];

    private void OpenSkinsTab()
    {
        _play.Services.CanvasSetter.TryEnableCanvas<UpgradeCanvas>(CanvasSetType.Additive);
        _play.StepFrames(30);
        _play.Press(_play.Services.SkinsTabButton);
    }

    /// <summary>
    /// A count of 1 shows that the previous look was switched off; checking the new model alone
    /// would miss two shown at once.
    /// </summary>
    private int ActiveModels()
    {
        var count = 0;
        foreach (var model in Saucer._skins)
        {
            count += model.ActiveSelf ? 1 : 0;
        }

        return count;
    }
}
