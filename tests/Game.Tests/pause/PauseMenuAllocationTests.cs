/*
 * Checks that an open pause menu allocates no managed memory while its volume slider is dragged
 * and its draw items are collected. The same Frame function first runs unmeasured, so that
 * one-time work and the growth of the item list are over, and then runs 600 times under
 * measurement.
 */
using System.Numerics;
using ScrapSaucer.Engine.UI;
using ScrapSaucer.Game.Tests.Scenes;

namespace ScrapSaucer.Game.Tests.Pause;

public class PauseMenuAllocationTests
{
    [Fact]
    public void AnOpenPauseMenuAllocatesNothingPerFrameWhileItsSliderIsDraggedAndItIsDrawn()
    {
        var play = new PlayFixture();
        var services = play.Services;
        services.PauseMenu.Open();
        var ui = play.World.UI;
        var track = RectTransformUtility.GetScreenRect(services.VolumeSlider._track);
        var items = new List<UIDrawItem>();

        void Frame(int i)
        {
            // The pointer walks the track in ten steps, from 0 to 0.9 of its width. Presses and
            // releases follow a cycle of 20 frames: down at 0, moves from 1 to 18, up at 19.
            var at = new Vector2(track.Min.X + track.Width * ((i % 10) / 10f), track.Center.Y);
            if (i % 20 == 0)
            {
                ui.PointerDown(at);
            }
            else if (i % 20 == 19)
            {
                ui.PointerUp(at);
            }
            else
            {
                ui.PointerMove(at);
            }

            services.KeySteering.Push(new Vector2(0.5f, 0.5f));
            play.StepFrames();
            ui.CollectDrawItems(items);
        }

        // Sixty frames are three whole cycles, so the pointer is up again when the measured loop
        // restarts at 0.
        for (var i = 0; i < 60; i++)
        {
            Frame(i);
        }

        Assert.Equal(0, ThreadAllocations.During(() =>
        {
            for (var i = 0; i < 600; i++)
            {
                Frame(i);
            }
        }));
        Assert.True(services.PauseMenu.IsOpen);
        // Without this, a menu that drew nothing would pass the allocation check.
        Assert.True(items.Count > 20, $"the menu should be drawn: {items.Count} items");
    }
}
