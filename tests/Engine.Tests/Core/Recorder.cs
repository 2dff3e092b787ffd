/*
 * Turns engine callbacks into text lines that tests can compare in order. Several recorders, or
 * other probes, can be given the same Journal list, which then shows how their calls interleave.
 * Label tells the recorders apart, and the two callbacks let a test act from inside a hook.
 */
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Physics;

namespace ScrapSaucer.Engine.Tests.Core;

/// <summary>Writes every lifecycle call it gets into a shared journal as "label.Hook".</summary>
internal sealed class Recorder : Behaviour
{
    public List<string> Journal { get; set; } = new();

    /// <summary>
    /// Read when a hook fires, so calls made before it is assigned are written under "?".
    /// </summary>
    public string Label { get; set; } = "?";

    public Action<Recorder>? OnAwake { get; set; }

    public Action<Recorder>? OnEnabled { get; set; }

    /// <summary>
    /// Silences the three per-frame hooks; the other hooks still write.
    /// </summary>
    public bool RecordUpdates { get; set; } = true;

    protected override void Awake()
    {
        Journal.Add($"{Label}.Awake");
        // Runs after the entry is added, so whatever the callback triggers is journalled below it.
        OnAwake?.Invoke(this);
    }

    protected override void OnEnable()
    {
        Journal.Add($"{Label}.OnEnable");
        OnEnabled?.Invoke(this);
    }

    protected override void OnDisable() => Journal.Add($"{Label}.OnDisable");

    protected override void Start() => Journal.Add($"{Label}.Start");

    protected override void FixedUpdate()
    {
        if (RecordUpdates)
        {
            Journal.Add($"{Label}.FixedUpdate");
        }
    }

    protected override void Update()
    {
        if (RecordUpdates)
        {
            Journal.Add($"{Label}.Update");
        }
    }

    protected override void LateUpdate()
    {
        if (RecordUpdates)
        {
            Journal.Add($"{Label}.LateUpdate");
        }
    }

    protected override void OnDestroy() => Journal.Add($"{Label}.OnDestroy");

    protected override void OnTriggerEnter(Collider other) => Journal.Add($"{Label}.OnTriggerEnter");

    protected override void OnApplicationFocus(bool hasFocus) => Journal.Add($"{Label}.Focus({hasFocus})");

    protected override void OnApplicationQuit() => Journal.Add($"{Label}.Quit");
}
