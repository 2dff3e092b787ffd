namespace ScrapSaucer.Engine.Storage.Files;

/// <summary>What stands at a path, as the file system says without following a link.</summary>
public enum FileKind
{
    Missing,
    Regular,
    Directory,
    SymbolicLink,

    /// <summary>A pipe, socket or device: opening one may block or never end.</summary>
    Special,
}
