/*
 * Sends navigation steps to the UI and checks which control is selected and what Submit, Left and
 * Escape then do. For each test the constructor starts a new play fixture on a store with the
 * tutorial value set, and the tests open screens through its services. Keys sends one step at a
 * time and lets the game run after each, so a selection or a screen change has taken effect before
 * the next key or assertion.
 */
using ScrapSaucer.Engine.Storage;
using ScrapSaucer.Engine.UI;
using ScrapSaucer.Game.Save;
using ScrapSaucer.Game.Tests.Scenes;
using ScrapSaucer.Game.UI;
using ScrapSaucer.Game.Upgrades;

namespace ScrapSaucer.Game.Tests.UI.Navigation;

/// <summary>The pause menu, the upgrade screen and the win screen worked with the keys alone, in the real game.</summary>
public class MenuNavigatorTests
{
    private readonly PlayFixture _play;

    public MenuNavigatorTests()
    {
        var store = new MemoryKeyValueStore();
        // The value has to be in the store before the fixture starts the game on it.
        store.SetInt(SaveConstants.Tutorial, 1);
        _play = new PlayFixture(store);
    }

    private ScrapSaucer.Game.Scenes.ServicesScene Services => _play.Services;

    private object? Selected => Services.MenuNavigator.Selected;

    [Fact]
    public void The_pause_menu_is_walked_top_to_bottom_and_each_row_answers_its_key()
    {
        Services.PauseMenu.Open();
        _play.StepFrames();

        Keys(UINavigation.Down);
        // The first Down lands on the top row and does not pass over it.
        Assert.Same(Services.ResumeButton, Selected);
        // The navigator's control and the UI's selected object have to agree.
        Assert.Same(Services.ResumeButton.GameObject, _play.World.UI.Selected);

        Keys(UINavigation.Down);
        var soundOn = Services.SoundSwitch.IsOn;
        Keys(UINavigation.Submit);
        Assert.NotEqual(soundOn, Services.SoundSwitch.IsOn);

        Keys(UINavigation.Down);
        Assert.Same(Services.VolumeSlider, Selected);
        var volume = Services.VolumeSlider.Value;
        Keys(UINavigation.Left);
        // One Left takes one SliderStep off the volume and stops at 0.
        Assert.Equal(Math.Max(0f, volume - MenuNavigator.SliderStep), Services.VolumeSlider.Value, 3);

        // Fullscreen, the level map and settings pair, the credits and controls pair, then quit.
        Keys(UINavigation.Down, UINavigation.Down, UINavigation.Down, UINavigation.Down);
        Assert.Same(Services.QuitButton, Selected);
        // Past the last row the selection stays.
        Keys(UINavigation.Down);
        Assert.Same(Services.QuitButton, Selected);

        // Six rows lie above quit, the two pairs counting as one row each, so six steps up end on
        // resume, and its Submit closes the menu.
        Keys(UINavigation.Up, UINavigation.Up, UINavigation.Up, UINavigation.Up, UINavigation.Up, UINavigation.Up, UINavigation.Submit);
        Assert.False(Services.PauseMenu.IsOpen);
        _play.StepFrames();
        Assert.Null(_play.World.UI.Selected);
    }

    [Fact]
    public void On_the_upgrade_screen_the_keys_reach_a_buy_button_and_buy()
    {
        Services.MoneyCounter.AddMoney(5000);
        Services.CanvasSetter.TryEnableCanvas<UpgradeCanvas>(CanvasSetType.Additive);
        _play.StepFrames(40);
        var strength = Services.AllUpgrades.StrengthUpgrader;
        var level = strength.CurrentUpgradeIndex;

        // Down the right-hand column: the exit, the tab, the speed row's button, the strength row's.
        for (var i = 0; i < 6 && Selected != strength._buyButton; i++)
        {
            // At most six presses, and none once the button is selected, so a broken path ends in
            // the failed assertion below and not in an endless loop.
            Keys(UINavigation.Down);
        }

        Assert.Same(strength._buyButton, Selected);
        Keys(UINavigation.Submit);
        Assert.Equal(level + 1, strength.CurrentUpgradeIndex);
    }

    [Fact]
    public void On_the_win_screen_Enter_moves_on_to_the_next_level()
    {
        Services.CanvasSetter.SetWinPanel();
        _play.StepFrames(90);
        var level = Statistics.CurrentLevelNumber;

        Keys(UINavigation.Down, UINavigation.Submit);
        // The level does not change at once, so the test steps on until the number has gone up by
        // one, with 300 as the limit.
        Assert.True(_play.StepUntil(() => Statistics.CurrentLevelNumber == level + 1, 300));
    }

    [Fact]
    public void A_menu_screen_opened_from_the_pause_menu_takes_the_keys_and_Esc_goes_back()
    {
        Services.PauseMenu.Open();
        _play.StepFrames();
        Keys(UINavigation.Down, UINavigation.Down, UINavigation.Down, UINavigation.Down, UINavigation.Down);
        // Five steps pass resume, sound, volume and fullscreen and reach the row shared by these
        // two buttons. Either may be selected, which is why settings is then clicked directly.
        Assert.Contains(Selected, new object[] { Services.LevelMapButton, Services.SettingsButton });
        Services.SettingsButton.Click();
        _play.StepFrames();
        var settings = Services.Screens.Settings;
        Assert.Same(settings, Services.Screens.Stack.Top);

        Keys(UINavigation.Down);
        Assert.Same(settings._soundSwitch._button, Selected);
        // Escape takes away only the screen on top: settings leaves the stack and the pause menu
        // is still open.
        Services.PauseMenu.HandleEscape();
        _play.StepFrames();
        Assert.False(Services.Screens.Stack.IsOpen);
        Assert.True(Services.PauseMenu.IsOpen);
    }

    [Fact]
    public void With_no_screen_open_the_keys_select_nothing()
    {
        // Submit would act on anything that Down had wrongly selected behind the closed menus.
        Keys(UINavigation.Down, UINavigation.Submit);

        Assert.Null(Selected);
        Assert.False(Services.PauseMenu.IsOpen);
    }

    private void Keys(params UINavigation[] steps)
    {
        foreach (var step in steps)
        {
            _play.World.UI.Navigate(step);
            _play.StepFrames();
        }
    }
}
