namespace ScrapSaucer.Game.Settings;

/// <summary>Where the window stood and how large it was, in screen pixels, when the game last closed.</summary>
public readonly record struct WindowPlacement(int X, int Y, int Width, int Height);
