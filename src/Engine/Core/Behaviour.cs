using System.Collections;
using ScrapSaucer.Engine.Physics;
using ScrapSaucer.Engine.Routines;

namespace ScrapSaucer.Engine.Core;

/// <summary>
/// A component with an <see cref="Enabled"/> flag and the lifecycle of the engine contract. It is live while it is
/// enabled, awake and its object is active in a running scene; only live behaviours get per-frame calls, and the
/// engine's own bookkeeping runs in sealed code before each protected hook.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    internal bool IsAwake { get; set; }

    internal bool IsLive { get; set; }

    internal bool HasStarted { get; set; }

    internal bool IsStartPending { get; set; }

    internal bool DestroyNotified { get; set; }

    internal HookMask Hooks { get; set; }

    /// <summary>Scene load order first, then creation order: the order of every per-frame walk.</summary>
    internal long SortKey => ((long)GameObject.Scene.Order << 40) | Sequence;

    /// <summary>Membership state in each of the world's per-frame lists, indexed by <see cref="FrameListKind"/>; a field, so they index it in place.</summary>
    internal FrameListStates ListStates;

    /// <summary>The last started of its running routines; each links to the one started before it, so owning them allocates nothing.</summary>
    internal Routine? LastRoutine { get; set; }

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;
            if (IsAwake)
            {
                World.Lifecycle.RefreshLiveness(this);
            }
        }
    }

    /// <summary>Live: enabled, and its object active in a running scene.</summary>
    public bool IsActiveAndEnabled => IsLive;

    /// <summary>Live, or about to be: from Awake on, routines may start on an enabled behaviour of an active object.</summary>
    internal bool CanRunRoutines => IsLive || (Enabled && !IsDestroyed && GameObject.ActiveInHierarchy && !GameObject.IsBeingDestroyed && GameObject.Scene.IsRunning && !GameObject.Scene.IsStopping);

    protected WorldTime Time => World.Time;

    /// <summary>Starts a routine; its first step runs inside this call. A behaviour that is not live starts nothing.</summary>
    public RoutineHandle StartRoutine(IEnumerator routine) => World.Routines.Start(this, routine);

    public void StopRoutine(RoutineHandle handle) => World.Routines.Stop(this, handle);

    public void StopAllRoutines() => World.Routines.StopAll(this);

    protected virtual void Awake() { }

    protected virtual void OnEnable() { }

    protected virtual void OnDisable() { }

    protected virtual void Start() { }

    protected virtual void FixedUpdate() { }

    protected virtual void Update() { }

    protected virtual void LateUpdate() { }

    protected virtual void OnDestroy() { }

    protected virtual void OnTriggerEnter(Collider other) { }

    protected virtual void OnTriggerExit(Collider other) { }

    protected virtual void OnApplicationFocus(bool hasFocus) { }

    protected virtual void OnApplicationQuit() { }

    /// <summary>Engine components register with their systems here, before the user hooks run.</summary>
    private protected virtual void EngineEnable() { }

    private protected virtual void EngineDisable() { }

    internal void InvokeAwake()
    {
        IsAwake = true;
        Awake();
    }

    internal void InvokeEnable()
    {
        EngineEnable();
        OnEnable();
    }

    internal void InvokeDisable()
    {
        StopAllRoutines();
        OnDisable();
        EngineDisable();
    }

    internal void InvokeStart()
    {
        HasStarted = true;
        Start();
    }

    internal void InvokeFixedUpdate() => FixedUpdate();

    internal void InvokeUpdate() => Update();

    internal void InvokeLateUpdate() => LateUpdate();

    internal void InvokeDestroy() => OnDestroy();

    internal void InvokeTriggerEnter(Collider other) => OnTriggerEnter(other);

    internal void InvokeTriggerExit(Collider other) => OnTriggerExit(other);

    internal void InvokeApplicationFocus(bool hasFocus) => OnApplicationFocus(hasFocus);

    internal void InvokeApplicationQuit() => OnApplicationQuit();
}
