namespace ScrapSaucer.Engine.Storage.Files;

/// <summary>Tells what stands at a path without opening it, and says so in words for one-line refusals.</summary>
public static class FileKinds
{
    /// <summary>The entry itself (a link is reported as a link, never followed).</summary>
    public static FileKind Of(string path)
    {
        if (NativeFiles.Available)
        {
            return NativeFiles.KindOf(path, followLink: false, out _);
        }

        var info = new FileInfo(path);
        if (info.LinkTarget is not null)
        {
            return FileKind.SymbolicLink;
        }

        return Directory.Exists(path) ? FileKind.Directory : info.Exists ? FileKind.Regular : FileKind.Missing;
    }

    public static string Describe(FileKind kind) => kind switch
    {
        FileKind.Missing => "missing",
        FileKind.Regular => "a file",
        FileKind.Directory => "a folder",
        FileKind.SymbolicLink => "a symbolic link",
        _ => "a pipe, socket or device",
    };
}
