namespace ScrapSaucer.Engine.Routines;

/// <summary>Names one run of a routine. The generation makes a stale handle harmless once its record is reused.</summary>
public readonly struct RoutineHandle : IEquatable<RoutineHandle>
{
    internal RoutineHandle(Routine routine, int generation)
    {
        Routine = routine;
        Generation = generation;
    }

    internal Routine? Routine { get; }

    internal int Generation { get; }

    /// <summary>True while the routine this handle names is still running.</summary>
    public bool IsRunning => Routine is not null && Routine.Generation == Generation && Routine.IsRunning;

    public bool IsValid => Routine is not null;

    public bool Equals(RoutineHandle other) => ReferenceEquals(Routine, other.Routine) && Generation == other.Generation;

    public override bool Equals(object? obj) => obj is RoutineHandle other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(Routine, Generation);

    public static bool operator ==(RoutineHandle left, RoutineHandle right) => left.Equals(right);

    public static bool operator !=(RoutineHandle left, RoutineHandle right) => !left.Equals(right);
}
