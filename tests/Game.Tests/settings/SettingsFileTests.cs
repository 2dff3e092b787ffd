/*
 * Checks that game settings survive a trip through a real file on disk, and that a missing,
 * damaged or unusable file leads to defaults and not to a failed start. Each test makes a
 * TempSettings, which names a path in a temporary folder, collects warnings in a list and deletes
 * the folder when disposed. Its File property builds a new SettingsFile on every access, so a
 * value saved through one access and loaded through the next has really passed through the disk.
 * Tests that need one SettingsFile to remember something hold it in a local.
 */
using ScrapSaucer.Game.Settings;

namespace ScrapSaucer.Game.Tests.Settings;

public class SettingsFileTests
{
    [Fact]
    public void SettingsWrittenAreReadBackWholeWithNoTempFileLeftAndNoWarning()
    {
        using var temp = new TempSettings();
        var saved = new GameSettings
        {
            Volume = 0.35f,
            Muted = true,
            Fullscreen = true,
            AntiAliasing = AntiAliasing.X2,
            FrameCap = FrameCap.Unlimited,
            Window = new WindowPlacement(-40, 25, 1280, 720),
        };

        Assert.True(temp.File.Save(saved));
        var read = temp.File.Load();

        Assert.Equal(0.35f, read.Volume);
        Assert.True(read.Muted);
        Assert.True(read.Fullscreen);
        Assert.Equal(AntiAliasing.X2, read.AntiAliasing);
        Assert.Equal(FrameCap.Unlimited, read.FrameCap);
        Assert.Equal(new WindowPlacement(-40, 25, 1280, 720), read.Window);
        // The listing must hold exactly one name, so a temporary file left beside the settings
        // would fail here as a second entry.
        Assert.Equal([SettingsFile.FileName], Directory.GetFiles(Path.GetDirectoryName(temp.Path)!).Select(Path.GetFileName));
        Assert.Empty(temp.Warnings);
    }

    [Fact]
    public void SavingWhatTheFileHoldsLeavesItAloneAndAChangeIsWritten()
    {
        using var temp = new TempSettings();
        Assert.True(temp.File.Save(new GameSettings { Volume = 0.5f }));
        // The same instance has to load and then save, because the skipped write is checked on a
        // SettingsFile that has already seen the file's content.
        var reader = new SettingsFile(temp.Path, temp.Warnings.Add);
        var settings = reader.Load();
        // Moved into the past, so a rewrite would show in the write time.
        File.SetLastWriteTimeUtc(temp.Path, new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc));

        Assert.True(reader.Save(settings));
        Assert.Equal(2020, File.GetLastWriteTimeUtc(temp.Path).Year);

        settings.Volume = 0.25f;
        Assert.True(reader.Save(settings));
        Assert.Equal(0.25f, new SettingsFile(temp.Path, temp.Warnings.Add).Load().Volume);
        Assert.Empty(temp.Warnings);
    }

    [Fact]
    public void NoFileGivesTheDefaultsSilently()
    {
        using var temp = new TempSettings();
        var read = temp.File.Load();

        Assert.Equal(GameSettings.DefaultVolume, read.Volume);
        Assert.Null(read.AntiAliasing);
        Assert.Equal(FrameCap.Fps60, read.FrameCap);
        Assert.Null(read.Window);
        // Volume already reads as the default here, yet HasSound is false: a default level does
        // not count as sound settings being present.
        Assert.False(read.HasSound);
        Assert.Empty(temp.Warnings);
    }

    /// <summary>
    /// Each row holds the file's text, a piece of the expected warning, and the volume and frame
    /// cap expected back. In the third row volume 0.2 is valid and kept, while a frame cap of 45
    /// falls back to Fps60; several entries are wrong there, yet they share one warning.
    /// </summary>
    public static TheoryData<string, string, float, FrameCap> DamagedFiles => new()
    {
        // What is readable is kept; the rest falls back, with one warning naming what was wrong.
        { "{ \"volume\": 0.5 }", "\"frameCap\" is missing", 0.5f, FrameCap.Fps60 },
        { "{ \"volume\": 2, \"muted\": false, \"fullscreen\": false, \"antiAliasing\": \"auto\", \"frameCap\": \"30\", \"window\": null }", "\"volume\" must be", GameSettings.DefaultVolume, FrameCap.Fps30 },
        { "{ \"volume\": 0.2, \"muted\": 1, \"fullscreen\": false, \"antiAliasing\": \"8x\", \"frameCap\": 45, \"window\": { \"x\": 1 } }", "\"antiAliasing\" must be", 0.2f, FrameCap.Fps60 },
        { "{ \"volume\": 0.2, \"mut", "not valid JSON", GameSettings.DefaultVolume, FrameCap.Fps60 },
        { "[1, 2]", "does not hold a JSON object", GameSettings.DefaultVolume, FrameCap.Fps60 },
        { "\u0000\u0001garbage", "not valid JSON", GameSettings.DefaultVolume, FrameCap.Fps60 },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void ADamagedOrPartialFileKeepsWhatItCanAndWarnsOnceNamingTheFile(string text, string problem, float volume, FrameCap frameCap)
    {
        using var temp = new TempSettings();
        Directory.CreateDirectory(Path.GetDirectoryName(temp.Path)!);
        File.WriteAllText(temp.Path, text);

        var read = temp.File.Load();

        Assert.Equal(volume, read.Volume);
        Assert.Equal(frameCap, read.FrameCap);
        var warning = Assert.Single(temp.Warnings);
        Assert.Contains(temp.Path, warning);
        Assert.Contains(problem, warning);
    }

    [Theory]
    [InlineData("folder")]
    [InlineData("link")]
    [InlineData("huge")]
    [InlineData("pipe")]
    public void AFileThatIsNotAPlainSmallFileIsNotReadAndTheDefaultsHold(string kind)
    {
        using var temp = new TempSettings();
        var folder = Path.GetDirectoryName(temp.Path)!;
        Directory.CreateDirectory(folder);
        switch (kind)
        {
            case "folder":
                Directory.CreateDirectory(temp.Path);
                break;
            case "link":
                var target = Path.Combine(temp.Folder, "elsewhere.json");
                File.WriteAllText(target, "{ \"volume\": 0.1 }");
                File.CreateSymbolicLink(temp.Path, target);
                break;
            case "huge":
                // The text is well-formed JSON, so a loader that ignored size would return volume
                // 0.1 and fail the default check.
                File.WriteAllText(temp.Path, "{ \"volume\": 0.1, \"pad\": \"" + new string('x', 70_000) + "\" }");
                break;
            case "pipe":
                if (OperatingSystem.IsWindows())
                {
                    return;
                }

                // Opening a named pipe for reading can block until a writer appears, so a loader
                // that opened it could hang the test. Waiting for mkfifo to exit makes sure the
                // command has finished before Load runs.
                System.Diagnostics.Process.Start("mkfifo", temp.Path)!.WaitForExit();
                break;
        }

        var read = temp.File.Load();

        Assert.Equal(GameSettings.DefaultVolume, read.Volume);
        Assert.Contains(temp.Path, Assert.Single(temp.Warnings));
    }

    [Fact]
    public void ASaveThatCannotBeWrittenWarnsOnceAndReportsFailure()
    {
        using var temp = new TempSettings();
        // The settings folder's place is taken by a file, so nothing can be written under it.
        var blocked = Path.Combine(temp.Folder, "blocked");
        File.WriteAllText(blocked, "not a folder");
        var warnings = new List<string>();
        var file = new SettingsFile(Path.Combine(blocked, SettingsFile.FileName), warnings.Add);

        // Failure comes back as false plus a warning; an exception would fail the test before the
        // checks below.
        Assert.False(file.Save(new GameSettings { Volume = 0.9f }));

        Assert.Contains(file.Path, Assert.Single(warnings));
        Assert.Equal("not a folder", File.ReadAllText(blocked));
    }
}
