/*
 * Spoils the place where progress is kept, runs the built program headless on it through
 * DesktopProgram.Run, and judges it from outside by exit code, standard error and the files left
 * behind. One test puts a pipe or a folder at progress.store, the other puts the whole data folder
 * on a tiny full disk. The report path stays outside the spoiled spot, so a missing report means
 * that the run itself broke off. The spoiling must be finished before the program starts.
 */
using System.Diagnostics;

namespace ScrapSaucer.Desktop.Tests;

/// <summary>Odd things in the data directory: the run goes on with one line per problem, and still reports.</summary>
public sealed class DataDirectoryOddityTests
{
    [Theory]
    [InlineData("pipe", "not a regular file")]
    [InlineData("folder", "a folder, not a file")]
    public void Something_other_than_a_file_in_the_stores_place_is_refused_in_one_line_and_play_starts_from_defaults(string kind, string expected)
    {
        Skips.When(OperatingSystem.IsWindows(), "pipes in the file system are a Unix thing");
        using var temp = new TempDirectory();
        var data = temp.File("data");
        Directory.CreateDirectory(data);
        var store = Path.Combine(data, "progress.store");
        if (kind == "pipe")
        {
            RunTool("mkfifo", store);
        }
        else
        {
            Directory.CreateDirectory(store);
        }

        var run = DesktopProgram.Run(temp.Path, null, "--headless", "--frames", "30", "--report", temp.File("report.json"), "--data-dir", data);

        Assert.True(run.ExitCode == 0, run.ToString());
        var line = Assert.Single(run.StandardError.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(expected, line, StringComparison.Ordinal);
        Assert.True(File.Exists(temp.File("report.json")));
        // File.Exists is false for a folder, so in the folder case this holds once a file has
        // taken the folder's place.
        Assert.True(File.Exists(store), "the fresh store was not saved in the old one's place");
    }

    [Fact]
    public void A_full_disk_is_warned_about_once_for_the_log_and_once_for_saves_and_play_goes_on()
    {
        Skips.When(OperatingSystem.IsWindows(), "a full disk is made with a small tmpfs");
        using var temp = new TempDirectory();
        var disk = temp.File("disk");
        Directory.CreateDirectory(disk);
        // A small tmpfs, filled: every write fails as on a full disk, while empty files and folders can still be made.
        using var mount = Process.Start(new ProcessStartInfo("mount", ["-t", "tmpfs", "-o", "size=64k", "tmpfs", disk]) { RedirectStandardError = true })!;
        mount.WaitForExit();
        Skips.When(mount.ExitCode != 0, "cannot mount a tmpfs here (needs root)");
        try
        {
            var data = Path.Combine(disk, "data");
            Directory.CreateDirectory(data);
            try
            {
                // 128 KiB is twice what the disk holds, so the write must fail with an
                // IOException. The data folder was made first, while there was still room.
                File.WriteAllBytes(Path.Combine(disk, "filler"), new byte[128 * 1024]);
            }
            catch (IOException)
            {
                // Full, as meant.
            }

            var run = DesktopProgram.Run(
                temp.Path, null, "--headless", "--autoplay", "--seed", "7", "--frames", "1300", "--report", temp.File("report.json"), "--data-dir", data);

            Assert.True(run.ExitCode == 0, run.ToString());
            var lines = run.StandardError.Split('\n', StringSplitOptions.RemoveEmptyEntries);
            // With a predicate, Assert.Single lets other lines pass but demands exactly one match,
            // so a warning repeated at a later write fails here.
            Assert.Single(lines, line => line.Contains("cannot write the run log", StringComparison.Ordinal));
            Assert.Single(lines, line => line.Contains("Could not save progress", StringComparison.Ordinal));
            Assert.DoesNotContain("   at ", run.StandardError, StringComparison.Ordinal);
            Assert.Empty(Directory.GetFiles(data, "*.tmp"));
            var report = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(temp.File("report.json")))!;
            // The full 1300 frames show that the run was not cut short; a delivered part shows
            // that play went on and not just the frame counter.
            Assert.Equal(1300, (int)report["frames"]!);
            Assert.True((int)report["partsDelivered"]! > 0, "play stopped");
        }
        finally
        {
            // temp is disposed after this block, so the disk is unmounted from its folder by then.
            using var umount = Process.Start("umount", [disk]);
            umount.WaitForExit();
        }
    }

    private static void RunTool(string tool, params string[] args)
    {
        using var process = Process.Start(tool, args);
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
    }
}
