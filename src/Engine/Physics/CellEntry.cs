namespace ScrapSaucer.Engine.Physics;

/// <summary>One grid cell a collider slot covers; sorted by cell, then slot, so each cell's slots form a run.</summary>
internal readonly record struct CellEntry(long Cell, int Slot);
