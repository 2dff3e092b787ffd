using System.Collections;
using ScrapSaucer.Engine.Core;

namespace ScrapSaucer.Engine.Routines;

/// <summary>Pooled state of one running routine: its stack of nested enumerators and what it waits for.</summary>
internal sealed class Routine
{
    // Room for a few nested steps up front, so a record's first run does not grow it.
    public readonly List<IEnumerator> Stack = new(4);

    public Behaviour? Owner;

    /// <summary>The owner's running routines started just before and just after this one.</summary>
    public Routine? PreviousOfOwner;

    public Routine? NextOfOwner;

    public int Generation;

    public bool IsRunning;

    /// <summary>In one of the scheduler's suspended lists; such a record is released when a walk reaches it.</summary>
    public bool IsQueued;

    /// <summary>Frame in which it last suspended: a yield never resumes within the same frame.</summary>
    public int SuspendedFrame;

    public double ResumeAt;

    /// <summary>Another routine or scene operation this one waits for, if any.</summary>
    public object? WaitingOn;

    public int WaitingOnGeneration;
}
