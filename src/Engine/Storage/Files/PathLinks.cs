namespace ScrapSaucer.Engine.Storage.Files;

/// <summary>Resolves every symbolic link along a path, so a check of where a folder is sees where it really leads.</summary>
public static class PathLinks
{
    private const int MaxLinks = 40;

    /// <summary>
    /// The absolute path with each existing component's link followed; the components that do not exist yet are kept
    /// as given. Throws <see cref="IOException"/> on a loop of links.
    /// </summary>
    public static string Resolve(string path)
    {
        var full = Path.GetFullPath(path);
        var root = Path.GetPathRoot(full) ?? string.Empty;
        var pending = new Stack<string>(full[root.Length..].Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries).Reverse());
        var current = root;
        var links = 0;
        while (pending.TryPop(out var part))
        {
            var next = Path.Combine(current, part);
            if (FileKinds.Of(next) != FileKind.SymbolicLink)
            {
                current = next;
                continue;
            }

            if (++links > MaxLinks)
            {
                throw new IOException($"'{full}' goes through more than {MaxLinks} symbolic links (a loop?)");
            }

            // The link's text replaces this part; a relative one is read from the folder it sits in.
            var target = new FileInfo(next).LinkTarget!;
            var resolved = Path.GetFullPath(target, current);
            var targetRoot = Path.GetPathRoot(resolved) ?? string.Empty;
            foreach (var targetPart in resolved[targetRoot.Length..].Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries).Reverse())
            {
                pending.Push(targetPart);
            }

            current = targetRoot;
        }

        return Path.TrimEndingDirectorySeparator(current).Length == 0 ? root : current;
    }
}
