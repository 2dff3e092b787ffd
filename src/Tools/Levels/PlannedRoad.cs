using System.Numerics;

namespace ScrapSaucer.Tools.Levels;

/// <summary>One straight piece of a road in level coordinates.</summary>
public sealed record PlannedRoad(Vector2 From, Vector2 To, float Width, bool IsFootway);
