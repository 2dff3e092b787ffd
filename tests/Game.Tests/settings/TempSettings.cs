using System.Runtime.CompilerServices;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Game.Settings;

namespace ScrapSaucer.Game.Tests.Settings;

/// <summary>A settings file in a folder of its own, as the host would load and install it in each run's world.</summary>
internal sealed class TempSettings : IDisposable
{
    public TempSettings()
    {
        Folder = Directory.CreateTempSubdirectory("scrap-saucer-settings-").FullName;
        Path = System.IO.Path.Combine(Folder, "scrap-saucer", SettingsFile.FileName);
    }

    public string Folder { get; }

    public string Path { get; }

    public List<string> Warnings { get; } = new();

    public SettingsFile File => new(Path, Warnings.Add);

    /// <summary>Loads the file afresh into the world, as a new run does.</summary>
    public void Install(World world)
    {
        var file = File;
        PlayerSettings.Install(world, file.Load(), file);
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temp folder is harmless.
        }
    }
}

/// <summary>Nothing in this test run may read or write the player's own settings.</summary>
internal static class SettingsIsolation
{
    [ModuleInitializer]
    internal static void KeepSettingsInTemp() =>
        Environment.SetEnvironmentVariable(SettingsFile.ConfigVariable, Directory.CreateTempSubdirectory("scrap-saucer-config-").FullName);
}
