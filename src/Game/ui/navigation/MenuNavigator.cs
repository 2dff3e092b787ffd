using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.UI;
using ScrapSaucer.Game.Pause;

namespace ScrapSaucer.Game.UI;

/// <summary>
/// The keys and a gamepad on the open screen (the pause menu, then the upgrade screen, then the win screen): the
/// arrows move the selection to the nearest button that way, Enter presses it, and left and right move a slider that
/// is selected. The first step on a screen selects its first button in reading order. With no screen open the steps
/// are ignored (the same keys fly the saucer).
/// </summary>
public sealed class MenuNavigator : Behaviour, INavigationHandler
{
    /// <summary>How far one step moves a slider.</summary>
    public const float SliderStep = 0.1f;

    internal PauseMenu _pauseMenu = null!;
    internal CanvasSetter _canvasSetter = null!;
    internal BaseCanvas[] _screens = [];
    internal Menus.ScreenStack? _menuScreens;

    private readonly List<Button> _buttons = new(32);
    private readonly List<SliderBar> _sliders = new(4);
    private readonly List<Behaviour> _candidates = new(36);
    private readonly List<Rect> _rects = new(36);
    private Behaviour? _selected;
    private Transform? _selectedScreen;

    /// <summary>The selected button or slider; null when nothing is.</summary>
    public Behaviour? Selected => _selected;

    public void Construct(CanvasSetter canvasSetter)
    {
        _canvasSetter = canvasSetter;
    }

    public void OnNavigate(UINavigation step)
    {
        var screen = OpenScreen();
        if (screen is null)
        {
            Select(null, null);
            return;
        }

        Collect(screen);
        var current = _selected is not null && screen == _selectedScreen ? _candidates.IndexOf(_selected) : -1;
        if (current < 0)
        {
            // The first step on a screen only shows where the selection starts.
            Select(First(), screen);
            return;
        }

        if (step == UINavigation.Submit)
        {
            (_selected as Button)?.Click();
            return;
        }

        if (_selected is SliderBar slider && step is UINavigation.Left or UINavigation.Right)
        {
            slider.Nudge(step == UINavigation.Left ? -SliderStep : SliderStep);
            return;
        }

        var next = Nearest(current, Direction(step));
        if (next >= 0)
        {
            Select(_candidates[next], screen);
        }
    }

    protected override void OnEnable() => World.UI.NavigationHandler = this;

    protected override void OnDisable()
    {
        var ui = World.UI;
        if (ui.NavigationHandler == this)
        {
            ui.NavigationHandler = null;
        }

        Select(null, null);
    }

    protected override void LateUpdate()
    {
        // A screen that closed, or a selection that went away, leaves nothing marked.
        var screen = OpenScreen();
        if (_selected is not null && (screen != _selectedScreen || !_selected.IsActiveAndEnabled))
        {
            Select(null, null);
        }
    }

    private Transform? OpenScreen()
    {
        // A menu screen opened over the pause menu or the win screen is the one in front.
        if (_menuScreens?.Top is { } top)
        {
            return top.Transform;
        }

        if (_pauseMenu.IsOpen)
        {
            return _pauseMenu._menu.Transform;
        }

        for (var i = 0; i < _screens.Length; i++)
        {
            var screen = _screens[i];
            if (screen.GameObject.ActiveSelf && _canvasSetter.ActiveCanvases.Contains(screen))
            {
                return screen.Transform;
            }
        }

        return null;
    }

    private void Select(Behaviour? selected, Transform? screen)
    {
        _selected = selected;
        _selectedScreen = selected is null ? null : screen;
        World.UI.Selected = selected?.GameObject;
    }

    /// <summary>The screen's buttons and sliders that can be pressed and are on screen, with their screen rectangles.</summary>
    private void Collect(Transform screen)
    {
        _candidates.Clear();
        _rects.Clear();
        screen.GameObject.GetComponentsInChildren(_buttons);
        screen.GameObject.GetComponentsInChildren(_sliders);
        for (var i = 0; i < _buttons.Count; i++)
        {
            if (_buttons[i].IsInteractable)
            {
                TryAdd(_buttons[i]);
            }
        }

        for (var i = 0; i < _sliders.Count; i++)
        {
            TryAdd(_sliders[i]);
        }
    }

    private void TryAdd(Behaviour candidate)
    {
        var ui = World.UI;
        if (candidate.GameObject.RectTransform is not { } rect || !RectTransformUtility.TryGetScreenRect(rect, out var screen)
            || screen.Width < 1f || screen.Height < 1f || !Visible(candidate.Transform)
            || screen.Max.X < 0f || screen.Max.Y < 0f || screen.Min.X > ui.ScreenWidth || screen.Min.Y > ui.ScreenHeight)
        {
            return;
        }

        _candidates.Add(candidate);
        _rects.Add(screen);
    }

    /// <summary>Not faded out and not shut to presses by a canvas group above it.</summary>
    private static bool Visible(Transform transform)
    {
        for (var t = transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<CanvasGroup>() is { IsActiveAndEnabled: true } group && (group.Alpha < 0.05f || !group.BlocksRaycasts))
            {
                return false;
            }
        }

        return true;
    }

    private Behaviour? First()
    {
        var best = -1;
        for (var i = 0; i < _rects.Count; i++)
        {
            if (best < 0 || ReadsBefore(_rects[i], _rects[best]))
            {
                best = i;
            }
        }

        return best < 0 ? null : _candidates[best];
    }

    /// <summary>Rows from the top (a row is anything within half a button's height), then from the left.</summary>
    private static bool ReadsBefore(Rect a, Rect b)
    {
        var rowTolerance = MathF.Min(a.Height, b.Height) * 0.5f;
        if (MathF.Abs(a.Center.Y - b.Center.Y) > rowTolerance)
        {
            return a.Center.Y < b.Center.Y;
        }

        return a.Center.X < b.Center.X;
    }

    /// <summary>The candidate nearest the current one in a direction, off-axis distance counting half, so the next row wins over a far button in line; -1 if none lies that way.</summary>
    private int Nearest(int current, Vector2 direction)
    {
        var from = _rects[current].Center;
        var best = -1;
        var bestScore = float.MaxValue;
        for (var i = 0; i < _rects.Count; i++)
        {
            if (i == current)
            {
                continue;
            }

            var offset = _rects[i].Center - from;
            var along = Vector2.Dot(offset, direction);
            if (along < 1f)
            {
                continue;
            }

            var across = MathF.Abs(offset.X * direction.Y - offset.Y * direction.X);
            var score = along + across * 0.5f;
            if (score < bestScore)
            {
                best = i;
                bestScore = score;
            }
        }

        return best;
    }

    /// <summary>Screen directions: y grows downwards.</summary>
    private static Vector2 Direction(UINavigation step) => step switch
    {
        UINavigation.Up => new Vector2(0f, -1f),
        UINavigation.Down => new Vector2(0f, 1f),
        UINavigation.Left => new Vector2(-1f, 0f),
        _ => new Vector2(1f, 0f),
    };
}
