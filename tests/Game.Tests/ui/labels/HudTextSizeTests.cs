using ScrapSaucer.Engine.UI;
using ScrapSaucer.Game.Tests.Scenes;

namespace ScrapSaucer.Game.Tests.UI.Labels;

/// <summary>What the HUD writes stays readable in a small landscape window.</summary>
public class HudTextSizeTests
{
    /// <summary>A capital of the bold face stands about this share of the font's size.</summary>
    private const float CapitalShare = 0.72f;

    [Fact]
    public void Every_HUD_text_is_at_least_14_pixels_high_at_1280_by_720()
    {
        var play = new PlayFixture(beforeStart: w => w.UI.SetScreenSize(1280, 720), keepTitle: false);
        var ui = play.World.UI;
        // Sound off, so the muted plate shows too.
        play.Services.SoundSettings.ToggleSound();
        play.Services.MoneyCounter.AddMoney(12345);
        play.StepFrames(5);
        var items = new List<UIDrawItem>();
        ui.CollectDrawItems(items);

        var checkedTexts = 0;
        foreach (var item in items)
        {
            if (item.Graphic is not Text { Value.Length: > 0 } text || item.Alpha * text.Color.A < 0.05f)
            {
                continue;
            }

            // A line too long for its rectangle is drawn smaller, to fit: count that in, by a generous width estimate.
            var pixels = text.FontSize * item.PixelsPerUnit;
            var estimatedWidth = (LabelTextMetrics.WidthInLines(text.Value) - 0.25f) * pixels * 0.9f;
            var fit = estimatedWidth > item.Size.X ? item.Size.X / estimatedWidth : 1f;
            var capitals = pixels * fit * CapitalShare;
            Assert.True(capitals >= 14f, $"'{text.Value}' ({text.GameObject.Name}) stands {capitals:0.0} px high");
            checkedTexts++;
        }

        Assert.True(checkedTexts >= 5, $"only {checkedTexts} HUD texts drawn");
    }
}
