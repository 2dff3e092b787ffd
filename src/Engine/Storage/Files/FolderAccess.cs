namespace ScrapSaucer.Engine.Storage.Files;

/// <summary>Asks whether a folder may be used, without writing anything into it.</summary>
public static class FolderAccess
{
    /// <summary>True where it cannot be asked (not Linux): the first real read or write then tells.</summary>
    public static bool MayReadAndWrite(string directory, out string? error)
    {
        error = null;
        return !NativeFiles.Available || NativeFiles.MayReadAndWrite(directory, out error);
    }
}
