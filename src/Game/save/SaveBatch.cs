using ScrapSaucer.Engine.Storage;

namespace ScrapSaucer.Game.Save;

/// <summary>
/// The writes made while it is open reach the disk together when it is disposed: a crash keeps all of them or none.
/// Use as <c>using (Statistics.Batch()) { ... }</c>; batches nest and the outermost one saves.
/// </summary>
public readonly struct SaveBatch : IDisposable
{
    private readonly IKeyValueStore? _store;

    internal SaveBatch(IKeyValueStore store)
    {
        _store = store;
        store.BeginBatch();
    }

    public void Dispose() => _store?.EndBatch();
}
