namespace ScrapSaucer.Engine.Core;

/// <summary>Told when a transform's world placement changes (its own or an ancestor's), once per change after a read.</summary>
internal interface ITransformWatcher
{
    /// <summary>The next watcher of the same transform.</summary>
    ITransformWatcher? NextWatcher { get; set; }

    void OnWorldChanged();
}
