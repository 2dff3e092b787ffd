namespace ScrapSaucer.Engine.Physics;

/// <summary>Two slot indices whose bounds share a grid cell, <see cref="First"/> the lower.</summary>
internal readonly record struct CandidatePair(int First, int Second);
