namespace ScrapSaucer.Engine.UI;

/// <summary>A menu step from the keys or a gamepad: move the selection, or press what is selected.</summary>
public enum UINavigation
{
    Up,
    Down,
    Left,
    Right,
    Submit,
}
