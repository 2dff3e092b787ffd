using ScrapSaucer.Game.Content;

namespace ScrapSaucer.Tools.Levels;

/// <summary>A made level and what the tool reports about it.</summary>
public sealed class LevelPlan
{
    public required LevelData Level { get; init; }

    public required double Latitude { get; init; }

    public required double Longitude { get; init; }

    public required bool CentreChosen { get; init; }

    /// <summary>Footprints inside the level that could not be used: crossing edges, slivers.</summary>
    public required int UnusableBuildings { get; init; }

    /// <summary>Buildings taken out to make room for the collector and the plate.</summary>
    public required int ClearedBuildings { get; init; }

    public required int WaysWithMissingNodes { get; init; }

    /// <summary>What the level should last for a fresh player, in seconds of play.</summary>
    public required float PlaySeconds { get; init; }
}
