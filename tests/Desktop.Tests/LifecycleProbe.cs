using ScrapSaucer.Engine.Core;

namespace ScrapSaucer.Desktop.Tests;

/// <summary>Writes the host-driven calls it gets into a shared list; optionally throws on every update.</summary>
public sealed class LifecycleProbe : Behaviour
{
    public List<string> Calls { get; set; } = new();

    public bool ThrowOnUpdate { get; set; }

    public int Updates { get; private set; }

    protected override void Update()
    {
        Updates++;
        if (ThrowOnUpdate)
        {
            throw new InvalidOperationException("probe failure");
        }
    }

    protected override void OnApplicationQuit() => Calls.Add("quit");

    protected override void OnDisable() => Calls.Add("disable");

    protected override void OnDestroy() => Calls.Add("destroy");
}
