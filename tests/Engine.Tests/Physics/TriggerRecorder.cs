using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Physics;

namespace ScrapSaucer.Engine.Tests.Physics;

/// <summary>Writes "self+other" on enter and "self-other" on exit into a shared log, and counts both.</summary>
public sealed class TriggerRecorder : Behaviour
{
    public List<string>? Log { get; set; }

    public string? Label { get; set; }

    public int Enters { get; private set; }

    public int Exits { get; private set; }

    public bool Started { get; private set; }

    /// <summary>Runs inside the enter callback, to test changes made by game code mid-pass.</summary>
    public Action<Collider>? OnEnter { get; set; }

    protected override void Start()
    {
        Started = true;
        Log?.Add($"{Label ?? Name} start");
    }

    protected override void OnTriggerEnter(Collider other)
    {
        Assert.True(Started, "trigger enter before Start");
        Enters++;
        Log?.Add($"{Label ?? Name}+{other.Name}");
        OnEnter?.Invoke(other);
    }

    protected override void OnTriggerExit(Collider other)
    {
        Exits++;
        Log?.Add($"{Label ?? Name}-{other.Name}");
    }
}
