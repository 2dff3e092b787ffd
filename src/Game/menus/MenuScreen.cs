using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.UI;

namespace ScrapSaucer.Game.Menus;

/// <summary>
/// A full-screen menu opened through the <see cref="ScreenStack"/>. Its object is its canvas: shown means active,
/// and each show refreshes what it displays.
/// </summary>
public abstract class MenuScreen : Behaviour
{
    /// <summary>The screen's buttons from top to bottom, the order a key or pad moves through them.</summary>
    public List<Button> Buttons { get; } = new();

    public Button BackButton { get; internal set; } = null!;

    public bool IsShown => GameObject.ActiveSelf;

    /// <summary>Whether the game's clock stands still while this screen is on top.</summary>
    public virtual bool PausesGame => true;

    internal void Show() => GameObject.SetActive(true);

    internal void Hide() => GameObject.SetActive(false);

    protected override void OnEnable() => Refresh();

    /// <summary>Brings the screen's read-outs up to date; runs each time it is shown.</summary>
    protected virtual void Refresh()
    {
    }
}
