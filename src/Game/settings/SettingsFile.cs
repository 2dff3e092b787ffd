using System.Globalization;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.Win32.SafeHandles;
using ScrapSaucer.Engine.Storage;

namespace ScrapSaucer.Game.Settings;

/// <summary>
/// The one reader and writer of settings.json. A write goes to a fresh file with a random name beside it, is synced
/// and renamed over the old one, so a crash leaves the old or the new settings. A read is capped in size and never
/// follows a link or waits on a pipe; a damaged or partial file gives defaults for what it lacks and one warning.
/// </summary>
public sealed class SettingsFile
{
    public const string FileName = "settings.json";
    public const string ConfigVariable = "XDG_CONFIG_HOME";

    // Settings are a few hundred bytes; anything near this is not ours.
    private const int MaxBytes = 64 * 1024;

    private readonly Action<string> _warn;

    public SettingsFile(string path, Action<string> warn)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        Path = System.IO.Path.GetFullPath(path);
        _warn = warn;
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
        string? text;
        try
        {
            text = ReadCapped(out var refused);
            if (refused is not null)
            {
                Warn(refused, "using the default settings");
                return settings;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Warn($"it cannot be read: {e.Message}", "using the default settings");
            return settings;
        }

        if (text is null)
        {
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

    /// <summary>False, with one warning, when the file could not be written; the settings stay in force for this run.</summary>
    public bool Save(GameSettings settings)
    {
        var bytes = Encoding.UTF8.GetBytes(Write(settings));
        var directory = System.IO.Path.GetDirectoryName(Path)!;
        var temp = System.IO.Path.Combine(directory, "." + FileName + "." + Convert.ToHexString(RandomNumberGenerator.GetBytes(6)) + ".tmp");
        try
        {
            Directory.CreateDirectory(directory);
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temp, Path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temp);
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

    /// <summary>The file's text; null when there is no file; a reason in <paramref name="refused"/> when it is not one to read.</summary>
    private string? ReadCapped(out string? refused)
    {
        refused = null;
        if (Directory.Exists(Path))
        {
            refused = "it is a folder, not a file";
            return null;
        }

        if (!File.Exists(Path) && new FileInfo(Path).LinkTarget is null)
        {
            return null;
        }

        using var stream = OpenForReading(out refused);
        if (stream is null)
        {
            return null;
        }

        var buffer = new byte[MaxBytes + 1];
        var total = 0;
        int read;
        while (total < buffer.Length && (read = stream.Read(buffer, total, buffer.Length - total)) > 0)
        {
            total += read;
        }

        if (total > MaxBytes)
        {
            refused = $"it is larger than {MaxBytes} bytes";
            return null;
        }

        return Encoding.UTF8.GetString(buffer, 0, total);
    }

    private FileStream? OpenForReading(out string? refused)
    {
        refused = null;
        if (OperatingSystem.IsWindows())
        {
            return new FileStream(Path, FileMode.Open, FileAccess.Read, FileShare.Read);
        }

        // Opened without following a link and without blocking, then checked to be a regular file.
        var flags = OperatingSystem.IsLinux() ? 0x800 | 0x20000 : 0x4 | 0x100;
        var descriptor = Open(Path, flags);
        if (descriptor < 0)
        {
            refused = new FileInfo(Path).LinkTarget is not null
                ? "it is a link; settings are only read from a plain file"
                : "it cannot be opened";
            return null;
        }

        var stream = new FileStream(new SafeFileHandle(descriptor, ownsHandle: true), FileAccess.Read, bufferSize: 0);
        if (!stream.CanSeek)
        {
            stream.Dispose();
            refused = "it is not a regular file (a pipe, socket or terminal)";
            return null;
        }

        return stream;
    }

    private void Warn(string problem, string outcome) =>
        _warn($"Settings file '{Path}' is damaged ({PrintableText.Escape(problem)}); {outcome}.");

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A leftover temp file is harmless; it never has the real name.
        }
    }

    [DllImport("libc", EntryPoint = "open")]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);
}
