using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.UI;

namespace ScrapSaucer.Game.LevelMap;

/// <summary>One level on the map: its button, its stars, its best time and the dots that lead to it.</summary>
public sealed class LevelNode
{
    public LevelNode(string level, Button button)
    {
        Level = level;
        Button = button;
    }

    public string Level { get; }

    public Button Button { get; }

    internal Image Face { get; init; } = null!;

    internal Image Ring { get; init; } = null!;

    internal Text Number { get; init; } = null!;

    internal Text Time { get; init; } = null!;

    internal TriangleImage[] Stars { get; init; } = [];

    internal Image[] PathDots { get; init; } = [];
}
