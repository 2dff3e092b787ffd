/*
 * Checks how the world's input state takes in a written FrameInput and passes parts of it on to
 * the UI. Each test writes a frame and then reads the state, in most places after a world step, to
 * see which values last and which are used up.
 */
using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Input;
using ScrapSaucer.Engine.UI;

namespace ScrapSaucer.Engine.Tests.Input;

public sealed class InputStateTests
{
    private readonly World _world = new(1);

    /// <summary>
    /// (3, 4) has length 5 and is scaled to (0.6, 0.8), while (0.3, -0.4) has length 0.5 and passes
    /// unchanged. A stick with a NaN or infinite part becomes zero.
    /// </summary>
    [Theory]
    [InlineData(3f, 4f, 0.6f, 0.8f)]
    [InlineData(0.3f, -0.4f, 0.3f, -0.4f)]
    [InlineData(float.NaN, 1f, 0f, 0f)]
    [InlineData(float.PositiveInfinity, 0f, 0f, 0f)]
    public void TheStickIsTakenInsideTheUnitCircleAndHeldUntilTheNextWrite(float x, float y, float expectedX, float expectedY)
    {
        var state = _world.Input;

        state.Write(new FrameInput { Stick = new Vector2(x, y) });
        _world.Step(1f / 60f);

        Assert.Equal(expectedX, state.Stick.X, 1e-6f);
        Assert.Equal(expectedY, state.Stick.Y, 1e-6f);
    }

    [Fact]
    public void KeysCountForOneStepAndMenuStepsAndScreenSizeReachTheUi()
    {
        var state = _world.Input;
        var ui = _world.UI;
        var steps = new List<UINavigation>();
        // Installed before the write so that no menu step can arrive unrecorded.
        ui.NavigationHandler = new NavigationRecorder(steps);

        state.Write(new FrameInput { Keys = InputKeys.Back | InputKeys.MenuDown | InputKeys.MenuSubmit, ScreenWidth = 720, ScreenHeight = 1280 });
        Assert.True(state.Pressed(InputKeys.Back));
        _world.Step(1f / 60f);

        Assert.False(state.Pressed(InputKeys.Back));
        // Back is in the same frame but yields no navigation step.
        Assert.Equal([UINavigation.Down, UINavigation.Submit], steps);
        Assert.Equal((720, 1280), (ui.ScreenWidth, ui.ScreenHeight));

        // No size known this frame: the last one holds.
        state.Write(default);
        Assert.Equal((720, 1280), (ui.ScreenWidth, ui.ScreenHeight));
    }

    private sealed class NavigationRecorder(List<UINavigation> steps) : INavigationHandler
    {
        public void OnNavigate(UINavigation step) => steps.Add(step);
    }
}
