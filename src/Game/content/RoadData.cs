/*
 * Describes one road by its two ends and width, which LevelData.Validate checks.
 */
namespace ScrapSaucer.Game.Content;

public sealed class RoadData
{
    public required float[] From { get; init; }

    public required float[] To { get; init; }

    public float Width { get; set; } = 6f;
}
