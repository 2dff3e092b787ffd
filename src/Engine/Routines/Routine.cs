using System.Collections;
using ScrapSaucer.Engine.Core;

namespace ScrapSaucer.Engine.Routines;

/// <summary>Pooled state of one running routine: its stack of nested enumerators and what it waits for.</summary>
internal sealed class Routine
{
    public readonly List<IEnumerator> Stack = new();

    public Behaviour? Owner;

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
