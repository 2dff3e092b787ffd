namespace ScrapSaucer.Game.Menus;

/// <summary>A screen of fixed text with a way back: the credits and the controls.</summary>
public sealed class StaticScreen : MenuScreen
{
}
