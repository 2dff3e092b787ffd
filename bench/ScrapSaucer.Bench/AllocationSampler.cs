using System.Diagnostics.Tracing;

/// <summary>Samples the runtime's allocation ticks (about one per 100 KB) and counts them by type, to find what allocates.</summary>
internal sealed class AllocationSampler : EventListener
{
    private readonly Dictionary<string, int> _counts = new();
    private bool _enabled;

    public void Start() => _enabled = true;

    /// <summary>Forgets the counts so far, to name what one stretch of the run allocates.</summary>
    public void Reset()
    {
        lock (_counts)
        {
            _counts.Clear();
        }
    }

    public IEnumerable<KeyValuePair<string, int>> Top(int count)
    {
        lock (_counts)
        {
            return _counts.OrderByDescending(p => p.Value).Take(count).ToList();
        }
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
        {
            // Keyword 0x1 is GC; verbose level brings the allocation ticks.
            EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
        }
    }

    protected override void OnEventWritten(EventWrittenEventArgs data)
    {
        if (!_enabled || data.EventName != "GCAllocationTick_V4" || data.Payload is null)
        {
            return;
        }

        var index = data.PayloadNames!.IndexOf("TypeName");
        var name = index >= 0 ? data.Payload[index] as string ?? "?" : "?";
        lock (_counts)
        {
            _counts[name] = _counts.GetValueOrDefault(name) + 1;
        }
    }
}
