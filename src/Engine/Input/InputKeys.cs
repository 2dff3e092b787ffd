namespace ScrapSaucer.Engine.Input;

/// <summary>The keys the game acts on, each set in the frame it was pressed (or, for the menu steps, repeated).</summary>
[Flags]
public enum InputKeys : ushort
{
    None = 0,
    MenuUp = 1 << 0,
    MenuDown = 1 << 1,
    MenuLeft = 1 << 2,
    MenuRight = 1 << 3,
    MenuSubmit = 1 << 4,

    /// <summary>Esc, or a gamepad's back button: closes the open screen or opens the pause menu.</summary>
    Back = 1 << 5,

    /// <summary>Sound on or off.</summary>
    Mute = 1 << 6,
}
