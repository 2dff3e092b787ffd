using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using ScrapSaucer.Engine.Storage;
using ScrapSaucer.Engine.Storage.Files;

namespace ScrapSaucer.Game.Settings;

/// <summary>
/// The one reader and writer of settings.json, through the shared file layer: a write replaces the file whole (a crash
/// leaves the old or the new settings), a read is capped in size and never follows a link or waits on a pipe; a
/// damaged or partial file gives defaults for what it lacks and one warning.
/// </summary>
public sealed class SettingsFile
{
    public const string FileName = "settings.json";
    public const string ConfigVariable = "XDG_CONFIG_HOME";

    // Settings are a few hundred bytes; anything near this is not ours.
    private const int MaxBytes = 64 * 1024;

    private readonly Action<string> _warn;
    private readonly AtomicFileWriter _writer;
    // The bytes the file is known to hold, from the last read or write: saving them again is skipped.
    private byte[]? _onDisk;

    public SettingsFile(string path, Action<string> warn)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        Path = System.IO.Path.GetFullPath(path);
        _warn = warn;
        _writer = new AtomicFileWriter(warn);
    }

    public string Path { get; }

    /// <summary>$XDG_CONFIG_HOME/scrap-saucer/settings.json, else ~/.config/scrap-saucer/settings.json.</summary>
    public static string DefaultPath()
    {
        var config = Environment.GetEnvironmentVariable(ConfigVariable);
        if (string.IsNullOrWhiteSpace(config) || !System.IO.Path.IsPathRooted(config))
        {
            config = System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".config");
        }

        return System.IO.Path.Combine(config, DataDirectory.AppFolder, FileName);
    }

    /// <summary>The saved settings, or defaults where the file is missing, damaged or silent.</summary>
    public GameSettings Load()
    {
        var settings = new GameSettings();
        string text;
        try
        {
            AtomicFileWriter.DeleteLeftovers(Path, _warn);
            var bytes = new CappedReader(MaxBytes, MaxBytes).Read(Path, Path, followLink: false);
            _onDisk = bytes;
            text = Encoding.UTF8.GetString(bytes);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return settings;
        }
        catch (FileRefusedException e)
        {
            Warn(e.Problem, "using the default settings");
            return settings;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Warn($"it cannot be read: {e.Message}", "using the default settings");
            return settings;
        }

        JsonObject? root;
        try
        {
            root = JsonNode.Parse(text) as JsonObject;
        }
        catch (JsonException e)
        {
            Warn($"it is not valid JSON: {e.Message}", "using the default settings");
            return settings;
        }

        if (root is null)
        {
            Warn("it does not hold a JSON object", "using the default settings");
            return settings;
        }

        var reader = new SettingsReader(root);
        settings.HasSound = root.ContainsKey("volume") || root.ContainsKey("muted");
        settings.Volume = reader.Volume("volume", settings.Volume);
        settings.Muted = reader.Flag("muted", settings.Muted);
        settings.Fullscreen = reader.Flag("fullscreen", settings.Fullscreen);
        settings.AntiAliasing = reader.AntiAliasing("antiAliasing");
        settings.FrameCap = reader.FrameCap("frameCap", settings.FrameCap);
        settings.Window = reader.Window("window");
        if (reader.Problems.Count > 0)
        {
            Warn(string.Join("; ", reader.Problems), "using defaults for those");
        }

        return settings;
    }

    /// <summary>
    /// False, with one warning, when the file could not be written; the settings stay in force for this run. Settings
    /// the file already holds, as last read or written here, are not written again.
    /// </summary>
    public bool Save(GameSettings settings)
    {
        var bytes = Encoding.UTF8.GetBytes(Write(settings));
        if (_onDisk is { } held && held.AsSpan().SequenceEqual(bytes))
        {
            // Most runs end with the settings they started with; rewriting them would only cost two disk syncs.
            return true;
        }

        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
            _writer.Write(Path, bytes);
            _onDisk = bytes;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _warn($"Could not save the settings to '{Path}': {PrintableText.Escape(e.Message)}");
            return false;
        }
    }

    internal static string Write(GameSettings settings) =>
        ToJson(settings).ToJsonString(new JsonSerializerOptions { WriteIndented = true }) + "\n";

    /// <summary>The settings as the file holds them; the run's report shows the same object.</summary>
    public static JsonObject ToJson(GameSettings settings) => new()
    {
        ["volume"] = Math.Round(settings.Volume, 3),
        ["muted"] = settings.Muted,
        ["fullscreen"] = settings.Fullscreen,
        ["antiAliasing"] = SettingsNames.Of(settings.AntiAliasing),
        ["frameCap"] = SettingsNames.Of(settings.FrameCap),
        ["window"] = settings.Window is { } w
            ? new JsonObject { ["x"] = w.X, ["y"] = w.Y, ["width"] = w.Width, ["height"] = w.Height }
            : null,
    };

    private void Warn(string problem, string outcome) =>
        _warn($"Settings file '{Path}' is damaged ({PrintableText.Escape(problem)}); {outcome}.");
}
