/*
 * Carries one street object from PropPlacer to DayPlanner, before its day is set.
 */
using System.Numerics;

namespace ScrapSaucer.Tools.Levels;

public sealed record PlannedProp(string Kind, Vector2 Position, float Rotation, string Color);
