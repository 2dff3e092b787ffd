/*
 * Drives behaviours from Awake to OnDestroy as scenes start and stop and objects change activity
 * or parent or are destroyed. The entry points collect affected behaviours into a pooled buffer
 * and pass them to Activate, TearDown or RefreshLiveness, which sets IsLive, updates the frame
 * lists and calls OnEnable or OnDisable. Newly live behaviours wait in _pendingStart for
 * RunPendingStarts, and Walk skips them until they have started. Destroy queues objects of running
 * scenes until ProcessDestroyQueue. Callbacks can lead back into these methods, so flags are set
 * before they run.
 */
using ScrapSaucer.Engine.Scenes;

namespace ScrapSaucer.Engine.Core;

/// <summary>
/// The lifecycle rules of the engine contract: two-phase activation (every pending Awake of the affected objects, then
/// the OnEnable calls of those live at that moment), OnEnable/OnDisable on every change of liveness, Start at the next
/// frame's beginning, deferred destruction with OnDisable before OnDestroy.
/// </summary>
internal sealed class Lifecycle
{
    private readonly World _world;
    /// <summary>
    /// Spare lists, more than one because a callback can start another activation while the outer
    /// one still iterates its own buffer.
    /// </summary>
    private readonly Stack<List<Behaviour>> _buffers = new();
    private readonly List<Behaviour> _pendingStart = new();
    private readonly List<GameObject> _destroyQueue = new();

    public Lifecycle(World world)
    {
        _world = world;
        // Walk and RefreshLiveness index this array by FrameListKind, so the order of entries must
        // match the values of those constants.
        Lists = new[] { new FrameList(FrameListKind.Update), new FrameList(FrameListKind.FixedUpdate), new FrameList(FrameListKind.LateUpdate) };
    }

    public FrameList[] Lists { get; }

    public void OnComponentAdded(Behaviour behaviour)
    {
        var go = behaviour.GameObject;
        // When the scene is not running yet or the object is inactive, Awake waits: StartScene or
        // a later activation collects the behaviour and calls it then.
        if (!go.Scene.IsRunning || go.Scene.IsStopping || !go.ActiveInHierarchy || go.IsBeingDestroyed)
        {
            return;
        }

        behaviour.InvokeAwake();
        RefreshLiveness(behaviour);
    }

    public void StartScene(Scene scene)
    {
        scene.IsRunning = true;
        var buffer = Rent();
        for (var i = 0; i < scene.RootCount; i++)
        {
            CollectBehaviours(scene.GetRoot(i), buffer, activeOnly: true);
        }

        Activate(buffer);
        Return(buffer);
    }

    public void StopScene(Scene scene)
    {
        var buffer = Rent();
        for (var i = 0; i < scene.RootCount; i++)
        {
            // Marked before TearDown, because RefreshLiveness reads this flag to decide that the
            // behaviours are no longer live and need OnDisable.
            MarkBeingDestroyed(scene.GetRoot(i));
            CollectBehaviours(scene.GetRoot(i), buffer);
        }

        TearDown(buffer);
        for (var i = 0; i < scene.RootCount; i++)
        {
            MarkDestroyed(scene.GetRoot(i));
        }

        scene.IsRunning = false;
        Return(buffer);
    }

    public void OnActiveSelfChanged(GameObject go) => ApplyHierarchyChange(go);

    public void OnParentChanged(GameObject go) => ApplyHierarchyChange(go);

    public void RefreshLiveness(Behaviour behaviour)
    {
        var go = behaviour.GameObject;
        var shouldBeLive = behaviour.Enabled && behaviour.IsAwake && !behaviour.IsDestroyed && go.ActiveInHierarchy
                           && go.Scene.IsRunning && !go.Scene.IsStopping && !go.IsBeingDestroyed;
        if (shouldBeLive == behaviour.IsLive)
        {
            return;
        }

        // Set before the callback, so code in OnEnable or OnDisable that leads back here is
        // compared with the new state and does not repeat the same transition.
        behaviour.IsLive = shouldBeLive;
        var hooks = behaviour.Hooks;
        if (shouldBeLive)
        {
            if ((hooks & HookMask.Update) != 0) Lists[FrameListKind.Update].Add(behaviour);
            if ((hooks & HookMask.FixedUpdate) != 0) Lists[FrameListKind.FixedUpdate].Add(behaviour);
            if ((hooks & HookMask.LateUpdate) != 0) Lists[FrameListKind.LateUpdate].Add(behaviour);
            // A behaviour switched off and on again before its Start is still queued once, because
            // IsStartPending stays set until RunPendingStarts reaches it.
            if (!behaviour.HasStarted && !behaviour.IsStartPending)
            {
                behaviour.IsStartPending = true;
                _pendingStart.Add(behaviour);
            }

            Guard(behaviour, static b => b.InvokeEnable());
        }
        else
        {
            if ((hooks & HookMask.Update) != 0) Lists[FrameListKind.Update].Remove(behaviour);
            if ((hooks & HookMask.FixedUpdate) != 0) Lists[FrameListKind.FixedUpdate].Remove(behaviour);
            if ((hooks & HookMask.LateUpdate) != 0) Lists[FrameListKind.LateUpdate].Remove(behaviour);
            Guard(behaviour, static b => b.InvokeDisable());
        }
    }

    /// <summary>Start of every behaviour that became live since the last frame began, in the order it did.</summary>
    public void RunPendingStarts()
    {
        // Ones that become live during these calls are started in this same pass, before any Update of theirs.
        for (var i = 0; i < _pendingStart.Count; i++)
        {
            var behaviour = _pendingStart[i];
            // Cleared even when Start is skipped below, so a behaviour that is off now is queued
            // again when it next becomes live.
            behaviour.IsStartPending = false;
            if (behaviour.IsLive && !behaviour.HasStarted)
            {
                Guard(behaviour, static b => b.InvokeStart());
            }
        }

        _pendingStart.Clear();
    }

    public void Walk(int kind)
    {
        var list = Lists[kind];
        list.Commit();
        for (var i = 0; i < list.Count; i++)
        {
            var behaviour = list[i];
            // An earlier call in this walk can switch off a later behaviour, so its state is
            // checked just before its own turn. One that became live after RunPendingStarts has
            // not started and waits for the next pass.
            if (!behaviour.IsLive || !behaviour.HasStarted || !list.IsPresent(behaviour))
            {
                continue;
            }

            try
            {
                switch (kind)
                {
                    case FrameListKind.Update:
                        behaviour.InvokeUpdate();
                        break;
                    case FrameListKind.FixedUpdate:
                        behaviour.InvokeFixedUpdate();
                        break;
                    default:
                        behaviour.InvokeLateUpdate();
                        break;
                }
            }
            catch (Exception exception) when (_world.ShouldCatch)
            {
                _world.ReportException(exception, behaviour);
            }
        }
    }

    public void Destroy(GameObject go)
    {
        if (go.IsDestroyed || go.IsMarkedForDestroy)
        {
            return;
        }

        // With no running scene the object goes at once. Otherwise it waits for
        // ProcessDestroyQueue, and the mark keeps a second Destroy from queuing it twice.
        if (!go.Scene.IsRunning)
        {
            DestroyNow(go);
            return;
        }

        go.IsMarkedForDestroy = true;
        _destroyQueue.Add(go);
    }

    public void ProcessDestroyQueue()
    {
        // OnDestroy may destroy more; those go in this same pass.
        for (var i = 0; i < _destroyQueue.Count; i++)
        {
            DestroyNow(_destroyQueue[i]);
        }

        _destroyQueue.Clear();
    }

    public void DestroyNow(GameObject go)
    {
        if (go.IsDestroyed || go.IsBeingDestroyed)
        {
            return;
        }

        var buffer = Rent();
        // The order matters: the mark makes TearDown see the behaviours as not live, collecting
        // must precede MarkDestroyed because destroyed behaviours are skipped, and only the top
        // object is detached, so MarkDestroyed can still reach the whole subtree through the child
        // lists.
        MarkBeingDestroyed(go);
        CollectBehaviours(go, buffer);
        TearDown(buffer);
        go.Transform.RemoveFromParentForDestroy();
        MarkDestroyed(go);
        Return(buffer);
    }

    /// <summary>Calls each live behaviour that wants the event, in scene and creation order.</summary>
    public void Broadcast(HookMask hook, bool hasFocus)
    {
        var buffer = Rent();
        var scenes = _world.Scenes.LoadedScenes;
        for (var s = 0; s < scenes.Count; s++)
        {
            for (var i = 0; i < scenes[s].RootCount; i++)
            {
                CollectBehaviours(scenes[s].GetRoot(i), buffer);
            }
        }

        // Callbacks run only after collecting, so changes they make to the hierarchy cannot
        // disturb the traversal, and a behaviour switched off by an earlier callback is skipped
        // here.
        for (var i = 0; i < buffer.Count; i++)
        {
            var behaviour = buffer[i];
            if (!behaviour.IsLive || (behaviour.Hooks & hook) == 0)
            {
                continue;
            }

            try
            {
                if (hook == HookMask.ApplicationFocus)
                {
                    behaviour.InvokeApplicationFocus(hasFocus);
                }
                else
                {
                    behaviour.InvokeApplicationQuit();
                }
            }
            catch (Exception exception) when (_world.ShouldCatch)
            {
                _world.ReportException(exception, behaviour);
            }
        }

        Return(buffer);
    }

    private void ApplyHierarchyChange(GameObject go)
    {
        var wasActive = go.ActiveInHierarchy;
        go.RecomputeActiveInHierarchy();
        if (!go.Scene.IsRunning || wasActive == go.ActiveInHierarchy)
        {
            return;
        }

        var buffer = Rent();
        // On deactivation the object itself is already inactive, so an active-only collection
        // would stop at once and return nothing; the whole subtree is taken, and RefreshLiveness
        // ignores behaviours that were not live.
        CollectBehaviours(go, buffer, activeOnly: go.ActiveInHierarchy);
        if (go.ActiveInHierarchy)
        {
            Activate(buffer);
        }
        else
        {
            for (var i = 0; i < buffer.Count; i++)
            {
                RefreshLiveness(buffer[i]);
            }
        }

        Return(buffer);
    }

    /// <summary>Two phases: every pending Awake of the collected set first, then liveness (OnEnable) for each.</summary>
    private void Activate(List<Behaviour> behaviours)
    {
        for (var i = 0; i < behaviours.Count; i++)
        {
            var behaviour = behaviours[i];
            // Collected objects are created even if an earlier Awake deactivated them; destroyed ones are not.
            if (!behaviour.IsAwake && !behaviour.IsDestroyed && !behaviour.GameObject.IsBeingDestroyed
                && behaviour.GameObject.Scene.IsRunning)
            {
                Guard(behaviour, static b => b.InvokeAwake());
            }
        }

        // Liveness is read afresh, so a behaviour whose object was deactivated during the first
        // phase has had its Awake but gets no OnEnable.
        for (var i = 0; i < behaviours.Count; i++)
        {
            RefreshLiveness(behaviours[i]);
        }
    }

    /// <summary>
    /// Callers mark the objects as being destroyed first. Every OnDisable of the set then comes
    /// before the first OnDestroy, and behaviours that never had Awake get neither.
    /// </summary>
    private void TearDown(List<Behaviour> behaviours)
    {
        for (var i = 0; i < behaviours.Count; i++)
        {
            RefreshLiveness(behaviours[i]);
        }

        for (var i = 0; i < behaviours.Count; i++)
        {
            var behaviour = behaviours[i];
            if (behaviour.IsAwake && !behaviour.DestroyNotified)
            {
                // Set before the call, so a nested teardown or an exception in OnDestroy cannot
                // lead to a second notification.
                behaviour.DestroyNotified = true;
                Guard(behaviour, static b => b.InvokeDestroy());
            }
        }
    }

    /// <summary>Behaviours of a subtree in hierarchy order; with <paramref name="activeOnly"/>, of its active part only.</summary>
    private static void CollectBehaviours(GameObject go, List<Behaviour> buffer, bool activeOnly = false)
    {
        if (activeOnly && !go.ActiveInHierarchy)
        {
            return;
        }

        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour behaviour && !behaviour.IsDestroyed)
            {
                buffer.Add(behaviour);
            }
        }

        // Children follow their parent's own components: for A with children B and C, the buffer
        // holds the behaviours of A, then B with its subtree, then C.
        var children = go.Transform.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            CollectBehaviours(children[i].GameObject, buffer, activeOnly);
        }
    }

    /// <summary>
    /// Covers the subtree before any callback runs, so an OnDisable or OnDestroy that calls
    /// DestroyNow on a descendant returns early there.
    /// </summary>
    private static void MarkBeingDestroyed(GameObject go)
    {
        go.IsBeingDestroyed = true;
        var children = go.Transform.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            MarkBeingDestroyed(children[i].GameObject);
        }
    }

    private static void MarkDestroyed(GameObject go)
    {
        go.IsDestroyed = true;
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            components[i].MarkDestroyed();
        }

        var children = go.Transform.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            MarkDestroyed(children[i].GameObject);
        }
    }

    /// <summary>
    /// The filter is tested before the stack unwinds: when ShouldCatch is false the exception
    /// passes through and ends the caller's loop, otherwise it is reported and the next behaviour
    /// gets its turn.
    /// </summary>
    private void Guard(Behaviour behaviour, Action<Behaviour> call)
    {
        try
        {
            call(behaviour);
        }
        catch (Exception exception) when (_world.ShouldCatch)
        {
            _world.ReportException(exception, behaviour);
        }
    }

    private List<Behaviour> Rent() => _buffers.Count > 0 ? _buffers.Pop() : new List<Behaviour>(64);

    /// <summary>
    /// Clearing drops the references, so a spare list does not keep destroyed behaviours alive. The
    /// caller must not touch the list afterwards, as the next Rent may hand it out.
    /// </summary>
    private void Return(List<Behaviour> buffer)
    {
        buffer.Clear();
        _buffers.Push(buffer);
    }
}
