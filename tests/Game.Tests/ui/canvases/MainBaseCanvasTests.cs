/*
 * Checks how the main canvas swaps its timed next-day plate for the short button. The constructor
 * wires a canvas, a plate and a button that scales up from zero, and the tests then call Enable,
 * ShowNextDayButton and their opposites and step the world. The short button's scale tells the
 * outcome: one if it appeared, zero if it stayed away.
 */
using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.UI;
using ScrapSaucer.Engine.UIAnimation;
using ScrapSaucer.Game.Foundation;
using ScrapSaucer.Game.Session;
using ScrapSaucer.Game.UI;

namespace ScrapSaucer.Game.Tests.UI.Canvases;

public sealed class MainBaseCanvasTests
{
    private const float Frame = 0.02f;

    private readonly World _world = GameWorld.Create(6);
    private readonly MainBaseCanvas _main;
    private readonly EasyPlate _plate;
    private readonly UIAnimationSequence _shortButton;

    public MainBaseCanvasTests()
    {
        var canvas = new GameObject("main", isUi: true);
        canvas.SetActive(false);
        // Kept outside the canvas so its timer runs while the canvas is inactive.
        _plate = new GameObject("next day plate", isUi: true).AddComponent<EasyPlate>();
        // The plate's 0.3 s and the button's 0.2 s of scaling add up to 0.5 s, so the 0.6 s
        // stepped in the tests covers both.
        _plate._activeTime = 0.3f;
        var shortButton = new GameObject("short next day", canvas.Transform, isUi: true);
        // Starting at zero makes the scale proof of whether the sequence has played.
        shortButton.Transform.LocalScale = Vector3.Zero;
        _shortButton = shortButton.AddComponent<UIAnimationSequence>();
        _shortButton.Steps.Add(new ScaleStep { Target = shortButton.Transform, From = Vector3.Zero, To = Vector3.One, Duration = 0.2f });
        _main = canvas.AddComponent<MainBaseCanvas>();
        _main._nextDayButtonPlate = _plate;
        _main._shortNextDayButton = _shortButton;
        _main.NextDayButton = new GameObject("next day", canvas.Transform, isUi: true).AddComponent<Button>();
        _main.ShortNextDayButton = shortButton.AddComponent<Button>();
    }

    [Fact]
    public void TheShortButtonAppearsWhenTheNextDayPlateRunsOutWhileTheCanvasIsShown()
    {
        _main.Enable();
        _main.ShowNextDayButton();
        Assert.True(_plate.IsShow);

        _world.StepSeconds(0.6f, Frame);

        Assert.False(_plate.IsShow);
        Assert.Equal(Vector3.One, _shortButton.Transform.LocalScale);
    }

    [Fact]
    public void TheShortButtonStaysAwayWhenTheCanvasIsHidden()
    {
        _main.Enable();
        _main.Disable();
        // The plate still runs out with the canvas hidden, as its own object is active, but its
        // end must not start the short button.
        _main.ShowNextDayButton();

        _world.StepSeconds(0.6f, Frame);

        Assert.False(_plate.IsShow);
        Assert.False(_shortButton.IsPlaying);
        Assert.Equal(Vector3.Zero, _shortButton.Transform.LocalScale);
    }

    [Fact]
    public void HideNextDayButtonTakesThePlateAwayEarly()
    {
        _main.Enable();
        _main.ShowNextDayButton();

        // Taking the plate away by hand differs from letting it run out: even after 0.6 s the
        // short button must not have appeared.
        _main.HideNextDayButton();
        _world.StepSeconds(0.6f, Frame);

        Assert.False(_plate.IsShow);
        Assert.Equal(Vector3.Zero, _shortButton.Transform.LocalScale);
    }
}
