namespace ScrapSaucer.Engine.Storage;

/// <summary>Where the installation's saved data lives.</summary>
public static class DataDirectory
{
    public const string AppFolder = "scrap-saucer";

    /// <summary>
    /// The override when given, else $XDG_DATA_HOME/scrap-saucer, else ~/.local/share/scrap-saucer.
    /// Always an absolute path.
    /// </summary>
    public static string Resolve(string? overrideDir) =>
        Resolve(
            overrideDir,
            Environment.GetEnvironmentVariable("XDG_DATA_HOME"),
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    internal static string Resolve(string? overrideDir, string? xdgDataHome, string? home)
    {
        if (!string.IsNullOrWhiteSpace(overrideDir))
        {
            return Path.GetFullPath(overrideDir);
        }

        // A relative XDG_DATA_HOME is invalid and must be ignored.
        if (!string.IsNullOrEmpty(xdgDataHome) && Path.IsPathRooted(xdgDataHome))
        {
            return Path.Combine(xdgDataHome, AppFolder);
        }

        if (string.IsNullOrEmpty(home))
        {
            throw new InvalidOperationException(
                "Cannot find the home directory for saved progress; give a data directory explicitly.");
        }

        return Path.Combine(home, ".local", "share", AppFolder);
    }
}
