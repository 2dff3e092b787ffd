namespace ScrapSaucer.Engine.UI;

/// <summary>The shape a host draws for an image or a world sprite that has no sprite picture.</summary>
public enum ImageShape
{
    Rectangle,
    RoundedRectangle,
    Circle,
    Ring,

    /// <summary>A broad arrow filling the rectangle, its head at the top (+y).</summary>
    Arrow,
}
