/*
 * Carries one map area from LevelPlanner to ground use, props and level file.
 */
using System.Numerics;

namespace ScrapSaucer.Tools.Levels;

public sealed record PlannedArea(string Kind, List<Vector2> Outline);
