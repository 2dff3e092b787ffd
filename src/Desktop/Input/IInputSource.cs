using System.Numerics;

namespace ScrapSaucer.Desktop.Input;

/// <summary>The joystick direction the game steers by: x right, y forward, length 0..1.</summary>
public interface IInputSource
{
    Vector2 Direction { get; }
}
