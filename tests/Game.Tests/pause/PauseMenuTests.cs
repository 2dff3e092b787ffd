/*
 * Drives the pause menu inside a full play scene through Escape, its Resume and Quit buttons, and
 * loss of window focus, and checks what the steering keys do while a screen is open. The tests
 * open a screen, step some frames, act, and step again before they look at the result. The world's
 * paused flag is expected to agree with the menu's open state. A held key is imitated by pushing a
 * direction before each frame, and pointer input goes through the world's UI.
 */
using System.Numerics;
using ScrapSaucer.Engine.Storage;
using ScrapSaucer.Engine.UI;
using ScrapSaucer.Game.Save;
using ScrapSaucer.Game.Settings;
using ScrapSaucer.Game.Tests.Scenes;
using ScrapSaucer.Game.UI;
using ScrapSaucer.Game.Upgrades;

namespace ScrapSaucer.Game.Tests.Pause;

public class PauseMenuTests
{
    [Theory]
    [InlineData("none", true, false)]
    [InlineData("upgrades", false, false)]
    [InlineData("pause", false, false)]
    [InlineData("win", true, true)]
    public void EscClosesTheOpenScreenOrElseOpensThePauseMenu(string open, bool pausedAfter, bool winStays)
    {
        var play = new PlayFixture();
        var services = play.Services;
        var menu = services.PauseMenu;
        switch (open)
        {
            case "upgrades":
                services.CanvasSetter.TryEnableCanvas<UpgradeCanvas>(CanvasSetType.Additive);
                break;
            case "pause":
                menu.Open();
                break;
            case "win":
                services.CanvasSetter.SetWinPanel();
                break;
        }

        play.StepFrames(30);
        // Escape closes the upgrade canvas or the pause menu itself. The win panel is the
        // exception: it stays active and the pause menu opens as well, just as it does with no
        // screen open.
        menu.HandleEscape();
        // The checks below read active flags, so a closing screen is given 60 frames to switch
        // itself off.
        play.StepFrames(60);

        Assert.Equal(pausedAfter, menu.IsOpen);
        Assert.Equal(pausedAfter, play.World.Time.Paused);
        Assert.Equal(pausedAfter, menu._menu.ActiveSelf);
        Assert.False(services.UpgradeCanvas.GameObject.ActiveSelf);
        Assert.Equal(winStays, services.WinCanvas.GameObject.ActiveSelf);
    }

    [Fact]
    public void WhileOpenTheSaucerTimersAndClockStandStillAndTheResumeButtonStillWorks()
    {
        var play = new PlayFixture();
        var services = play.Services;
        var dayPlate = play.World.FindFirstObjectOfType<DayPlate>(includeInactive: true)!;
        dayPlate.Show();
        // It takes the prompt slot once the tutorial's line there has made way.
        Assert.True(play.StepUntil(() => dayPlate.IsShow, 60));
        play.StepFrames(10);
        services.PauseMenu.Open();
        // Clock, position and plate timer are sampled after opening and compared without
        // tolerance, so even one step of game time in the 300 frames would fail.
        var time = play.World.Time.TimeAsDouble;
        var position = play.Player.Transform.Position;
        var plateTime = dayPlate.Timer.CurrentTime;

        for (var i = 0; i < 300; i++)
        {
            // A finger still down on the stick and a key held: nothing moves.
            services.KeySteering.Push(new Vector2(1f, 0f));
            play.StepFrames();
        }

        Assert.Equal(time, play.World.Time.TimeAsDouble);
        Assert.Equal(position, play.Player.Transform.Position);
        Assert.Equal(plateTime, dayPlate.Timer.CurrentTime);

        // Pressed while game time is stopped, so the button must not depend on that time to react.
        play.Press(services.ResumeButton);
        Assert.False(services.PauseMenu.IsOpen);
        Assert.False(play.World.Time.Paused);
        for (var i = 0; i < 60; i++)
        {
            services.KeySteering.Push(new Vector2(1f, 0f));
            play.StepFrames();
        }

        Assert.NotEqual(position, play.Player.Transform.Position);
        // The plate's timer counts down, so a smaller value shows that it runs again.
        Assert.True(dayPlate.Timer.CurrentTime < plateTime);
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(false, true, false)]
    [InlineData(true, false, false)]
    public void LosingTheFocusPausesOnlyAWindowThatHadItAndNeverTheBot(bool hadFocus, bool pauseOnFocusLoss, bool paused)
    {
        var play = new PlayFixture();
        var menu = play.Services.PauseMenu;
        menu.PauseOnFocusLoss = pauseOnFocusLoss;
        // Without this step the window never had the focus, and the loss reported below must be
        // ignored. In the last row the window had it, but PauseOnFocusLoss is off and keeps the
        // game running.
        if (hadFocus)
        {
            play.World.NotifyApplicationFocus(true);
            play.StepFrames(5);
        }

        play.World.NotifyApplicationFocus(false);
        play.StepFrames(5);

        Assert.Equal(paused, menu.IsOpen);
        Assert.Equal(paused, play.World.Time.Paused);
    }

    [Theory]
    [InlineData("none", true)]
    [InlineData("pause", false)]
    [InlineData("upgrades", false)]
    [InlineData("win", false)]
    public void KeysFlyTheSaucerOnlyWhileNoScreenIsOpen(string open, bool flies)
    {
        var play = new PlayFixture();
        var services = play.Services;
        switch (open)
        {
            case "pause":
                services.PauseMenu.Open();
                break;
            case "upgrades":
                services.CanvasSetter.TryEnableCanvas<UpgradeCanvas>(CanvasSetType.Additive);
                break;
            case "win":
                services.CanvasSetter.SetWinPanel();
                break;
        }

        play.StepFrames(2);
        var start = play.Player.Transform.Position;
        for (var i = 0; i < 60; i++)
        {
            services.KeySteering.Push(new Vector2(0f, 1f));
            play.StepFrames();
        }

        var moved = Vector3.Distance(start, play.Player.Transform.Position);
        Assert.Equal(!flies, services.KeySteering.ScreenOpen);
        // With a screen open the pushed direction must not get through to the stick at all, so the
        // stick is checked as well as the distance flown.
        Assert.Equal(flies ? new Vector2(0f, 1f) : Vector2.Zero, services.JoyStick.ExternalDirection);
        Assert.True(flies ? moved > 0.5f : moved < 0.01f, $"the saucer moved {moved}");
    }

    [Fact]
    public void QuitAsksTheHostToEndTheRunAndTheEndSavesCoinsAndSettings()
    {
        // Installed before the scene starts, so that the game works on a temporary settings file
        // which the test can read back.
        using var settings = new Settings.TempSettings();
        var store = new MemoryKeyValueStore();
        var play = new PlayFixture(store, beforeStart: settings.Install);
        var services = play.Services;
        services.MoneyCounter.AddMoney(75);
        services.PauseMenu.Open();
        DragSlider(play, services.VolumeSlider, 0.25f);

        play.Press(services.QuitButton);
        // The button only raises a request; the world still runs. The volume is read before
        // World.Quit, so it must be saved by now, while the coins are checked only after the quit.
        Assert.True(play.World.QuitRequested);
        Assert.InRange(settings.File.Load().Volume, 0.2f, 0.3f);

        // What the host does next.
        play.World.Quit();
        Assert.Equal(75, store.GetInt(SaveConstants.Money, 0));
        Assert.False(play.World.Time.Paused);
    }

    /// <summary>
    /// Drags a slider to a value between 0 and 1, measured along the width of its track. With a
    /// track from x = 100 to 500, a value of 0.25 moves the pointer from 300 to 200. A frame is
    /// stepped after each pointer event, so that press, move and release are handled separately.
    /// </summary>
    internal static void DragSlider(PlayFixture play, SliderBar slider, float value)
    {
        var rect = RectTransformUtility.GetScreenRect(slider._track);
        var ui = play.World.UI;
        var from = rect.Center;
        var to = new Vector2(rect.Min.X + rect.Width * value, rect.Center.Y);
        ui.PointerDown(from);
        play.StepFrames();
        ui.PointerMove(to);
        play.StepFrames();
        ui.PointerUp(to);
        play.StepFrames();
    }
}
