using ScrapSaucer.Engine.Core;
using ScrapSaucer.Game.Pause;

namespace ScrapSaucer.Game.Menus;

/// <summary>
/// The menu screens open over the game, newest on top; Back returns to the one below, and after the last to the
/// pause menu if it was open. The game's clock stands still while any screen is open.
/// </summary>
public sealed class ScreenStack : Behaviour
{
    internal PauseMenu _pause = null!;
    private readonly List<MenuScreen> _open = new();
    private bool _wasPaused;

    public bool IsOpen => _open.Count > 0;

    public MenuScreen? Top => _open.Count > 0 ? _open[^1] : null;

    public void Open(MenuScreen screen)
    {
        if (Top == screen)
        {
            return;
        }

        if (_open.Count == 0)
        {
            _wasPaused = World.Time.Paused;
            _pause._menu.SetActive(false);
        }
        else
        {
            Top!.Hide();
        }

        _open.Remove(screen);
        _open.Add(screen);
        PauseForTop();
        screen.Show();
    }

    /// <summary>Puts <paramref name="screen"/> in place of the top screen, so Back skips the one it replaced.</summary>
    public void Replace(MenuScreen screen)
    {
        if (_open.Count == 0)
        {
            Open(screen);
            return;
        }

        _open[^1].Hide();
        _open.RemoveAt(_open.Count - 1);
        _open.Remove(screen);
        _open.Add(screen);
        PauseForTop();
        screen.Show();
    }

    /// <summary>Closes the top screen; true when there was one.</summary>
    public bool Back()
    {
        if (_open.Count == 0)
        {
            return false;
        }

        _open[^1].Hide();
        _open.RemoveAt(_open.Count - 1);
        if (_open.Count > 0)
        {
            PauseForTop();
            _open[^1].Show();
        }
        else
        {
            Restore();
        }

        return true;
    }

    /// <summary>Closes every screen and the pause menu: the player goes back to playing.</summary>
    public void CloseAll()
    {
        for (var i = _open.Count - 1; i >= 0; i--)
        {
            _open[i].Hide();
        }

        var hadScreens = _open.Count > 0;
        _open.Clear();
        if (_pause.IsOpen)
        {
            _pause.Close();
        }
        else if (hadScreens)
        {
            World.Time.Paused = _wasPaused;
        }
    }

    protected override void OnDisable()
    {
        // Screens torn down with the scene must not leave the clock stopped.
        if (_open.Count > 0)
        {
            _open.Clear();
            World.Time.Paused = false;
        }
    }

    private void PauseForTop() => World.Time.Paused = _open[^1].PausesGame || _pause.IsOpen || _wasPaused;

    private void Restore()
    {
        if (_pause.IsOpen)
        {
            _pause._menu.SetActive(true);
            World.Time.Paused = true;
        }
        else
        {
            World.Time.Paused = _wasPaused;
        }
    }
}
