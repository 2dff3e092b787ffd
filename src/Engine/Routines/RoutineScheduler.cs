using System.Collections;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Scenes;

namespace ScrapSaucer.Engine.Routines;

/// <summary>
/// Runs routines on behalf of behaviours. The first step runs inside <see cref="Start"/>; suspended routines resume in
/// the routine phase of a later frame, in the order they suspended. Records are pooled, so running routines allocate
/// nothing per frame beyond what their own iterators do.
/// </summary>
internal sealed class RoutineScheduler
{
    private const double TimeEpsilon = 1e-6;

    private readonly World _world;
    private readonly Stack<Routine> _pool = new();
    private List<Routine> _suspended = new();
    private List<Routine> _stillWaiting = new();
    private readonly List<Routine> _resuspended = new();
    private bool _walking;
    private int _made;

    public RoutineScheduler(World world) => _world = world;

    public int SuspendedCount => _suspended.Count;

    public RoutineHandle Start(Behaviour owner, IEnumerator enumerator)
    {
        ArgumentNullException.ThrowIfNull(enumerator);
        if (!owner.CanRunRoutines)
        {
            _world.Log.Warning($"Routine not started: '{owner}' is not active and enabled.");
            (enumerator as IDisposable)?.Dispose();
            return default;
        }

        var routine = _pool.Count > 0 ? _pool.Pop() : MakeRecord();
        routine.Owner = owner;
        routine.IsRunning = true;
        routine.Stack.Add(enumerator);
        LinkToOwner(routine, owner);
        var handle = new RoutineHandle(routine, routine.Generation);
        Advance(routine);
        return handle;
    }

    public void Stop(Behaviour owner, RoutineHandle handle)
    {
        var routine = handle.Routine;
        if (routine is null || routine.Generation != handle.Generation || routine.Owner != owner || !routine.IsRunning)
        {
            return;
        }

        End(routine);
    }

    public void StopAll(Behaviour owner)
    {
        // Ending a routine runs its finally blocks, which may stop others: take the last one each time.
        while (owner.LastRoutine is { } last)
        {
            End(last);
        }
    }

    /// <summary>
    /// Makes records until <paramref name="count"/> routines can run at once, and sizes the lists that hold them, so
    /// play that stays within that many allocates nothing here.
    /// </summary>
    public void Reserve(int count)
    {
        while (_made < count)
        {
            _pool.Push(new Routine());
            _made++;
        }

        _pool.EnsureCapacity(_made);
        _suspended.EnsureCapacity(_made);
        _stillWaiting.EnsureCapacity(_made);
        _resuspended.EnsureCapacity(_made);
    }

    /// <summary>The routine phase of a frame.</summary>
    public void ResumeDue()
    {
        var frame = _world.Time.FrameCount;
        var now = _world.Time.TimeAsDouble;
        _walking = true;
        var walked = _suspended;
        for (var i = 0; i < walked.Count; i++)
        {
            var routine = walked[i];
            routine.IsQueued = false;
            if (!routine.IsRunning)
            {
                Release(routine);
                continue;
            }

            // Started in Awake but disabled before it was ever enabled: no OnDisable came to end it.
            if (!routine.Owner!.IsLive)
            {
                // Taken off the list above, so ending it also releases it.
                End(routine);
                continue;
            }

            if (!IsDue(routine, frame, now))
            {
                routine.IsQueued = true;
                _stillWaiting.Add(routine);
                continue;
            }

            Advance(routine);
        }

        walked.Clear();
        // Those still waiting suspended earlier than any that re-suspended during this walk.
        _suspended = _stillWaiting;
        _stillWaiting = walked;
        _suspended.AddRange(_resuspended);
        _resuspended.Clear();
        _walking = false;
    }

    private static bool IsDue(Routine routine, int frame, double now)
    {
        if (routine.SuspendedFrame >= frame)
        {
            return false;
        }

        switch (routine.WaitingOn)
        {
            case null:
                return now + TimeEpsilon >= routine.ResumeAt;
            case Routine other:
                return !(other.IsRunning && other.Generation == routine.WaitingOnGeneration);
            case SceneOperation operation:
                return operation.IsDone;
            default:
                return true;
        }
    }

    private void Advance(Routine routine)
    {
        var owner = routine.Owner!;
        // A step may stop its own routine and start another that reuses this record: the generation tells.
        var generation = routine.Generation;
        while (routine.IsRunning && routine.Generation == generation)
        {
            var top = routine.Stack[^1];
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception exception)
            {
                End(routine);
                _world.ReportException(exception, owner);
                return;
            }

            if (!routine.IsRunning || routine.Generation != generation)
            {
                return;
            }

            if (!moved)
            {
                // A finished step is disposed like one that was stopped, so pooled steps go back to their pool.
                (top as IDisposable)?.Dispose();
                routine.Stack.RemoveAt(routine.Stack.Count - 1);
                if (routine.Stack.Count == 0)
                {
                    End(routine);
                    return;
                }

                continue;
            }

            var yielded = top.Current;
            if (yielded is IEnumerator nested)
            {
                routine.Stack.Add(nested);
                continue;
            }

            Suspend(routine, yielded);
            return;
        }
    }

    private void Suspend(Routine routine, object? yielded)
    {
        routine.SuspendedFrame = _world.Time.FrameCount;
        routine.WaitingOn = null;
        routine.ResumeAt = double.NegativeInfinity;
        switch (yielded)
        {
            case WaitForSeconds wait:
                routine.ResumeAt = _world.Time.TimeAsDouble + wait.Seconds;
                break;
            case RoutineHandle handle when handle.Routine is not null:
                routine.WaitingOn = handle.Routine;
                routine.WaitingOnGeneration = handle.Generation;
                break;
            case SceneOperation operation:
                routine.WaitingOn = operation;
                break;
        }

        routine.IsQueued = true;
        (_walking ? _resuspended : _suspended).Add(routine);
    }

    private void End(Routine routine)
    {
        if (!routine.IsRunning)
        {
            return;
        }

        routine.IsRunning = false;
        routine.Generation++;
        UnlinkFromOwner(routine);
        for (var i = routine.Stack.Count - 1; i >= 0; i--)
        {
            if (routine.Stack[i] is IDisposable disposable)
            {
                disposable.Dispose();
            }
        }

        routine.Stack.Clear();
        routine.WaitingOn = null;
        // A routine that is still in a suspended list is released when the walk reaches it.
        if (!routine.IsQueued)
        {
            Release(routine);
        }
    }

    private Routine MakeRecord()
    {
        _made++;
        return new Routine();
    }

    private static void LinkToOwner(Routine routine, Behaviour owner)
    {
        var last = owner.LastRoutine;
        routine.PreviousOfOwner = last;
        routine.NextOfOwner = null;
        if (last is not null)
        {
            last.NextOfOwner = routine;
        }

        owner.LastRoutine = routine;
    }

    private static void UnlinkFromOwner(Routine routine)
    {
        var previous = routine.PreviousOfOwner;
        var next = routine.NextOfOwner;
        if (previous is not null)
        {
            previous.NextOfOwner = next;
        }

        if (next is not null)
        {
            next.PreviousOfOwner = previous;
        }
        else if (routine.Owner is { } owner && owner.LastRoutine == routine)
        {
            owner.LastRoutine = previous;
        }

        routine.PreviousOfOwner = null;
        routine.NextOfOwner = null;
    }

    private void Release(Routine routine)
    {
        if (routine.Owner is null)
        {
            return;
        }

        routine.Owner = null;
        _pool.Push(routine);
    }
}
