namespace ScrapSaucer.Engine.Storage.Files;

/// <summary>A folder of the game's own inside the data folder: a real folder, never a link that leads elsewhere.</summary>
public static class SafeFolder
{
    /// <summary>
    /// Makes the folder when missing. A link, file, pipe or device in its place is moved aside (renamed, never
    /// followed or opened) with one line to <paramref name="warn"/>, and a real folder made. Throws <see cref="IOException"/>
    /// when that cannot be done.
    /// </summary>
    public static void Ensure(string path, Action<string> warn)
    {
        var kind = FileKinds.Of(path);
        if (kind == FileKind.Directory)
        {
            return;
        }

        if (kind != FileKind.Missing)
        {
            var aside = FreeAsideName(path);
            MoveEntry(path, aside);
            warn($"'{path}' was {FileKinds.Describe(kind)}, not a folder; moved it to '{aside}'.");
        }

        Directory.CreateDirectory(path);
    }

    /// <summary>Renames whatever stands at <paramref name="from"/>, a link itself rather than what it leads to; a file at <paramref name="to"/> is replaced.</summary>
    public static void MoveEntry(string from, string to)
    {
        if (NativeFiles.Available)
        {
            NativeFiles.Rename(from, to);
        }
        else if (FileKinds.Of(from) == FileKind.Directory)
        {
            Directory.Move(from, to);
        }
        else
        {
            File.Move(from, to, overwrite: true);
        }
    }

    /// <summary>The first "PATH.aside-N" that nothing stands at.</summary>
    public static string FreeAsideName(string path)
    {
        for (var n = 1; ; n++)
        {
            var aside = $"{path}.aside-{n}";
            if (FileKinds.Of(aside) == FileKind.Missing)
            {
                return aside;
            }
        }
    }
}
