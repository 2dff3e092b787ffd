using System.Numerics;
using ScrapSaucer.Desktop.Input;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Input;
using ScrapSaucer.Engine.UI;

namespace ScrapSaucer.Desktop.Tests;

/// <summary>Button events that arrive between two frames reach the UI in order at the next step, however short.</summary>
public sealed class PointerEventQueueTests
{
    private static readonly Vector2 OnButton = new(540f, 960f);
    private static readonly Vector2 Beside = new(100f, 100f);

    private readonly World _world = new(1);
    private readonly PointerEventQueue _queue = new();
    private readonly Button _button;
    private int _clicks;

    public PointerEventQueueTests()
    {
        _world.UI.SetScreenSize(1080, 1920);
        var canvas = new GameObject("canvas", isUi: true);
        canvas.AddComponent<Canvas>();
        var go = new GameObject("button", canvas.Transform, isUi: true);
        go.RectTransform!.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400f, 200f));
        go.AddComponent<Image>();
        _button = go.AddComponent<Button>();
        _button.ClickSound = null;
        _button.OnClick.AddListener(() => _clicks++);
    }

    public static TheoryData<string, int> Taps => new()
    {
        // Each letter is one event between two frames: d(own) or u(p), on the button, or o(ff) it.
        { "du", 1 },
        { "dudu", 2 },
        { "do", 0 },
        { "od", 0 },
        { "d", 0 },
    };

    [Theory]
    [MemberData(nameof(Taps))]
    public void Presses_and_releases_inside_one_frame_click_as_often_as_they_ended_on_the_button(string events, int clicks)
    {
        for (var i = 0; i < events.Length; i++)
        {
            switch (events[i])
            {
                case 'd':
                    _queue.Press(OnButton);
                    break;
                case 'u':
                    _queue.Release(OnButton);
                    break;
                default:
                    if (i == 0)
                    {
                        _queue.Press(Beside);
                    }
                    else
                    {
                        _queue.Release(Beside);
                    }

                    break;
            }
        }

        Deliver(OnButton);
        _world.Step(1f / 60f);

        Assert.Equal(clicks, _clicks);
        Assert.Equal(0, _queue.Count);
    }

    [Fact]
    public void A_held_button_drags_to_where_the_pointer_is_and_releases_later()
    {
        _queue.Press(OnButton);
        Deliver(OnButton);
        _world.Step(1f / 60f);
        Assert.True(_world.Input.PointerHeld);
        Assert.True(_button.IsPressed);

        Deliver(OnButton + new Vector2(30f, 0f));
        _world.Step(1f / 60f);
        Assert.Equal(OnButton + new Vector2(30f, 0f), _world.UI.PointerPosition);

        _queue.Release(OnButton);
        Deliver(OnButton);
        _world.Step(1f / 60f);
        Assert.False(_world.Input.PointerHeld);
        Assert.Equal(1, _clicks);
    }

    // What the window loop does each frame: the queue into the frame's input, the input into the world.
    private void Deliver(Vector2 pointerNow)
    {
        var input = default(FrameInput);
        _queue.DrainInto(ref input, pointerNow);
        _world.Input.Write(input);
    }
}
