namespace ScrapSaucer.Engine.UI;

/// <summary>The shape a host draws for an image or a world sprite that has no sprite picture.</summary>
public enum ImageShape
{
    Rectangle,
    RoundedRectangle,
    Circle,
    Ring,
}
