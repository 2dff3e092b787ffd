namespace ScrapSaucer.Desktop.Hosting;

/// <summary>Folders the game must never fill with its own files: the root, the system's folders and the home itself.</summary>
public static class SystemFolders
{
    private static readonly string[] UnixFolders =
    [
        "/", "/bin", "/boot", "/dev", "/etc", "/home", "/lib", "/lib32", "/lib64", "/media", "/mnt", "/opt", "/proc",
        "/root", "/run", "/sbin", "/srv", "/sys", "/tmp", "/usr", "/var", "/Applications", "/Library", "/System",
        "/Users", "/private", "/Volumes",
    ];

    // Whole trees that are the kernel's or the devices', not folders for files.
    private static readonly string[] UnixTrees = ["/proc/", "/sys/", "/dev/"];

    /// <summary>Why <paramref name="fullPath"/> cannot hold the game's data, or null when it can.</summary>
    public static string? FindProblem(string fullPath)
    {
        var path = Path.TrimEndingDirectorySeparator(Path.GetFullPath(fullPath));
        if (path.Length == 0 || string.Equals(Path.TrimEndingDirectorySeparator(Path.GetPathRoot(path) ?? string.Empty), path, StringComparison.Ordinal))
        {
            return "it is the root of a file system";
        }

        var comparison = OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;
        if (!OperatingSystem.IsWindows())
        {
            foreach (var folder in UnixFolders)
            {
                if (string.Equals(path, folder, comparison))
                {
                    return "it is a system folder";
                }
            }

            foreach (var tree in UnixTrees)
            {
                if ((path + "/").StartsWith(tree, comparison))
                {
                    return "it is a system folder";
                }
            }
        }

        foreach (var special in new[] { Environment.SpecialFolder.Windows, Environment.SpecialFolder.System, Environment.SpecialFolder.ProgramFiles, Environment.SpecialFolder.UserProfile })
        {
            var folder = Environment.GetFolderPath(special);
            if (folder.Length > 0 && string.Equals(path, Path.TrimEndingDirectorySeparator(folder), comparison))
            {
                return special == Environment.SpecialFolder.UserProfile ? "it is the home folder itself" : "it is a system folder";
            }
        }

        return null;
    }
}
