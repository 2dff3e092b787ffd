/*
 * Opens each listed menu screen in portrait and landscape windows and checks the panel's screen
 * rectangle against the window. One running game serves all sizes, so the layouts must adapt when
 * the window changes, not just when they are created.
 */
using ScrapSaucer.Engine.Platform;
using ScrapSaucer.Engine.Storage;
using ScrapSaucer.Engine.UI;
using ScrapSaucer.Game.Menus;

namespace ScrapSaucer.Game.Tests.LevelMap;

public class WideWindowTests
{
    [Fact]
    public void EveryMenuScreenFitsTheWindowBothWaysUpAndAWideWindowGrowsItsPanel()
    {
        var play = ProgressPlay.Start(new MemoryKeyValueStore(), new RecordingAnalyticsSdk());
        var screens = play.Services.Screens;
        var ui = play.World.UI;
        MenuScreen[] all = [screens.LevelMap, screens.Milestones, screens.Finale, screens.Settings, screens.Credits, screens.Controls];
        // Portrait comes twice, so a panel that has grown in landscape must also shrink again.
        foreach (var (width, height) in new[] { (720, 1280), (1280, 720), (720, 1280) })
        {
            ui.SetScreenSize(width, height);
            foreach (var screen in all)
            {
                screens.Stack.Open(screen);
                play.StepFrames();
                var layout = screen.GetComponent<OrientationLayout>()!;
                var panel = RectTransformUtility.GetScreenRect(layout._panel);
                Assert.True(panel.Min.X >= 0f && panel.Min.Y >= 0f && panel.Max.X <= width && panel.Max.Y <= height, $"{screen.GameObject.Name} at {width}x{height}: {panel}");
                Assert.Equal(width > height, layout.IsWide);
                // The panel scale exceeds 1.2 in landscape and must not in portrait.
                Assert.Equal(width > height, layout._panel.LocalScale.X > 1.2f);
                // Its back button lies inside the panel, where a press finds it.
                Assert.True(panel.Contains(RectTransformUtility.GetScreenRect(screen.BackButton.GameObject.RectTransform!).Center), screen.GameObject.Name);
                // Closing the screen leaves the stack as it was before the next one opens.
                screens.Stack.Back();
            }
        }
    }
}
