/*
 * Runs the built program as a child process on data, report and content paths that were planted,
 * damaged or already in use. The tests prepare the paths, run the game, then check the exit code
 * (0 for a run that went ahead, 2 for a refused one), standard error and the files on disk. Theory
 * cases are named by plain strings, and a switch or if on the string does the setup, so a new case
 * needs both a data row and a branch, or it falls into the default one. Data, Logs and Victim are
 * paths under one temp folder, and nothing exists there until a test makes it.
 */
using System.Diagnostics;
using System.Globalization;
using ScrapSaucer.Game.Content;

namespace ScrapSaucer.Desktop.Tests;

/// <summary>
/// The files around the saved progress, tried as someone with write access to the data folder would, and as a user
/// who starts the game twice: nothing is followed, nothing blocks, a refused start changes nothing, logs survive.
/// </summary>
public sealed class FileSafetyRunTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each case, so no case sees another's folder, and Dispose ends
    /// it with the case.
    /// </summary>
    private readonly TempDirectory _temp = new();

    public void Dispose() => _temp.Dispose();

    /// <summary>
    /// Just a path: the fresh-install test relies on the folder not being there yet.
    /// </summary>
    private string Data => _temp.File("data");

    private string Logs => Path.Combine(Data, "logs");

    /// <summary>
    /// The file that planted links point at; its text must come through a run unchanged.
    /// </summary>
    private string Victim => _temp.File("victim.txt");

    /// <summary>Each refused start: exit 2, one line, and the data folder exactly as it was.</summary>
    public static TheoryData<string, string> RefusedStarts => new()
    {
        { "level not in the list", "--level: \"nowhere\" is not in the level list" },
        { "content without its files", "content/balance.json: is missing" },
        { "report path is a folder", "--report: cannot write" },
        { "report path of 100,000 characters", "--report: cannot write" },
        { "report folder under a file", "is not a folder" },
        { "report path is a pipe", "is a pipe, socket or device, not a file" },
    };

    [Theory]
    [MemberData(nameof(RefusedStarts))]
    public void A_refused_start_says_why_in_one_line_and_leaves_the_data_folder_as_it_was(string refusal, string expected)
    {
        Skips.When(OperatingSystem.IsWindows() && refusal.Contains("pipe", StringComparison.Ordinal), "pipes in the file system are a Unix thing");
        Directory.CreateDirectory(Logs);
        // A log and an analytics file from an earlier run give the snapshot something to lose: a
        // start that rotated logs or added events before refusing would change them.
        File.WriteAllText(Path.Combine(Logs, "run.log"), "the last run's log");
        File.WriteAllText(Path.Combine(Data, "analytics.jsonl"), "{}\n");
        var before = FolderSnapshot.Of(Data);
        var args = new List<string> { "--headless", "--frames", "600", "--data-dir", Data };
        switch (refusal)
        {
            case "level not in the list":
                args.AddRange(["--level", "nowhere"]);
                break;
            case "content without its files":
                Directory.CreateDirectory(_temp.File("content"));
                args.AddRange(["--content", _temp.File("content")]);
                break;
            case "report path is a folder":
                Directory.CreateDirectory(_temp.File("report.json"));
                args.AddRange(["--report", _temp.File("report.json")]);
                break;
            case "report path of 100,000 characters":
                args.AddRange(["--report", _temp.File(new string('r', 100_000) + ".json")]);
                break;
            case "report folder under a file":
                // plain is a file, so the missing folders below it cannot be made.
                File.WriteAllText(_temp.File("plain"), "a file");
                args.AddRange(["--report", _temp.File("plain/missing/report.json")]);
                break;
            default:
                Mkfifo(_temp.File("report.json"));
                args.AddRange(["--report", _temp.File("report.json")]);
                break;
        }

        var run = DesktopProgram.Run(_temp.Path, null, [.. args]);

        Assert.True(run.ExitCode == 2, run.ToString());
        var line = Assert.Single(run.StandardError.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(expected, line.Replace('\\', '/'), StringComparison.Ordinal);
        // Catches a message that echoes the path of 100,000 characters in full.
        Assert.True(line.Length < 400, "the line is not one a person can read");
        Assert.Equal(before, FolderSnapshot.Of(Data));
    }

    [Fact]
    public void A_missing_report_folder_is_made_for_a_run_that_goes_ahead_and_not_for_one_refused()
    {
        // The unknown level is what separates the two runs; the rest differs just in the report's
        // folder name. Two folder levels are missing, refused and refused/run, and the check on
        // refused shows that not even the upper one was made.
        var refused = DesktopProgram.Run(_temp.Path, null, "--headless", "--frames", "60", "--data-dir", Data, "--level", "nowhere", "--report", _temp.File("refused/run/report.json"));
        var played = DesktopProgram.Run(_temp.Path, null, "--headless", "--frames", "60", "--data-dir", Data, "--report", _temp.File("played/run/report.json"));

        Assert.True(refused.ExitCode == 2, refused.ToString());
        Assert.False(Directory.Exists(_temp.File("refused")), "a refused run made the report's folder");
        Assert.True(played.ExitCode == 0, played.ToString());
        Assert.True(File.Exists(_temp.File("played/run/report.json")), played.ToString());
    }

    [Fact]
    public void A_refused_start_on_a_fresh_install_creates_no_data_folder()
    {
        // Data has not been created here, so its absence afterwards shows that the level was
        // refused before the folder was made.
        var run = DesktopProgram.Run(_temp.Path, null, "--headless", "--frames", "600", "--data-dir", Data, "--level", "nowhere");

        Assert.True(run.ExitCode == 2, run.ToString());
        Assert.False(Directory.Exists(Data), "the data folder was created by a run that was refused");
    }

    /// <summary>Things someone else left where the game reads or writes; none is followed, opened blocking or written through.</summary>
    public static TheoryData<string> Plants => new()
    {
        "run log is a pipe",
        "run log is a link to a file",
        "logs folder is a link to another folder",
        "analytics is a pipe",
        "analytics is a link to a file",
        "surface map is a pipe",
    };

    [Theory]
    [MemberData(nameof(Plants))]
    public void A_planted_pipe_or_link_is_neither_followed_nor_waited_on(string plant)
    {
        Skips.When(OperatingSystem.IsWindows(), "pipes and links are planted the Unix way");
        Directory.CreateDirectory(Logs);
        File.WriteAllText(Victim, "precious");
        var elsewhere = _temp.File("elsewhere");
        Directory.CreateDirectory(elsewhere);
        var args = new List<string> { "--headless", "--autoplay", "--frames", "120", "--data-dir", Data, "--report", _temp.File("report.json") };
        switch (plant)
        {
            case "run log is a pipe":
                Mkfifo(Path.Combine(Logs, "run.log"));
                break;
            case "run log is a link to a file":
                File.CreateSymbolicLink(Path.Combine(Logs, "run.log"), Victim);
                break;
            case "logs folder is a link to another folder":
                // The link needs this name, so the empty folder made above has to go first.
                Directory.Delete(Logs);
                Directory.CreateSymbolicLink(Logs, elsewhere);
                break;
            case "analytics is a pipe":
                Mkfifo(Path.Combine(Data, "analytics.jsonl"));
                break;
            case "analytics is a link to a file":
                File.CreateSymbolicLink(Path.Combine(Data, "analytics.jsonl"), Victim);
                break;
            default:
                // The content that other tests use must stay whole, so the pipe goes into a copy,
                // passed with --content.
                var content = CopyContent();
                File.Delete(Path.Combine(content, "levels", "downtown.surface"));
                Mkfifo(Path.Combine(content, "levels", "downtown.surface"));
                args.AddRange(["--content", content]);
                break;
        }

        var run = DesktopProgram.Run(_temp.Path, null, [.. args]);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.True(File.Exists(_temp.File("report.json")), run.ToString());
        // ReadAllText follows links. Had the log or analytics been written through a link, Victim
        // would no longer read "precious"; had the logs folder been followed, elsewhere would hold
        // a file. With both unchanged, finding the first-frame line under Logs means that the game
        // wrote a log of its own in place of a planted one.
        Assert.Equal("precious", File.ReadAllText(Victim));
        Assert.Empty(Directory.GetFileSystemEntries(elsewhere));
        Assert.Contains("first frame stepped", File.ReadAllText(Path.Combine(Logs, "run.log")), StringComparison.Ordinal);
        Assert.DoesNotContain("   at ", run.StandardError, StringComparison.Ordinal);
        if (plant == "surface map is a pipe")
        {
            // A pipe in the surface map's place does not stop the run and is named in the log,
            // whereas a pipe in the level file's place is refused with exit 2.
            Assert.Contains("content/levels/downtown.surface is a pipe, socket or device", File.ReadAllText(Path.Combine(Logs, "run.log")).Replace('\\', '/'), StringComparison.Ordinal);
        }
    }

    public static TheoryData<string, string> UnusableLevels => new()
    {
        { "a pipe", "content/levels/downtown.json: is a pipe, socket or device" },
        { "a link to an endless device", "content/levels/downtown.json: is a pipe, socket or device" },
        { "valid JSON then 200 MB of spaces", "content/levels/downtown.json: is 200 MB, more than the 16 MB a file may have" },
    };

    [Theory]
    [MemberData(nameof(UnusableLevels))]
    public void An_unusable_level_file_is_refused_at_once_by_name(string kind, string expected)
    {
        Skips.When(OperatingSystem.IsWindows(), "pipes and devices are a Unix thing");
        var content = CopyContent();
        var level = Path.Combine(content, "levels", "downtown.json");
        switch (kind)
        {
            case "a pipe":
                File.Delete(level);
                Mkfifo(level);
                break;
            case "a link to an endless device":
                File.Delete(level);
                // Reading /dev/zero never reaches an end, so a loader that followed the link and
                // read on would hang or run out of memory. The row expects the same message as for
                // a pipe.
                File.CreateSymbolicLink(level, "/dev/zero");
                break;
            default:
                using (var stream = new FileStream(level, FileMode.Append))
                {
                    // Adds 200 x 1024 x 1024 = 209,715,200 bytes without writing them. The JSON at
                    // the front is untouched, so size is the reason for the refusal, and the
                    // expected "200 MB" shows that the message counts a megabyte as 1,048,576
                    // bytes.
                    stream.SetLength(stream.Length + (200L * 1024 * 1024));
                }

                break;
        }

        var run = DesktopProgram.Run(_temp.Path, null, "--headless", "--frames", "60", "--data-dir", Data, "--content", content);

        Assert.True(run.ExitCode == 2, run.ToString());
        Assert.Contains(expected, Assert.Single(run.StandardError.Split('\n', StringSplitOptions.RemoveEmptyEntries)).Replace('\\', '/'), StringComparison.Ordinal);
        Assert.False(Directory.Exists(Data));
    }

    [Fact]
    public void A_second_copy_on_the_same_data_folder_names_the_first_and_touches_nothing()
    {
        // There is no --frames here, so the first copy keeps running until it is killed below.
        using var first = DesktopProgram.Start(_temp.Path, "--headless", "--max-fps", "0", "--data-dir", Data);
        try
        {
            Assert.True(RunLogWatch.WaitForLine(Path.Combine(Logs, "run.log"), "first frame stepped", first, TimeSpan.FromSeconds(60)), "the first copy never started");
            // Sorted because GetFiles promises no order. The names are taken once the first copy's
            // log is up, so a second copy that rotated the logs would add a name and fail the
            // comparison.
            var logBefore = Directory.GetFiles(Logs).Order(StringComparer.Ordinal).ToArray();

            var second = DesktopProgram.Run(_temp.Path, null, "--headless", "--frames", "60", "--data-dir", Data);

            Assert.True(second.ExitCode == 2, second.ToString());
            var line = Assert.Single(second.StandardError.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            // first is the dotnet process itself, with no shell in between, so its id is the one
            // the program knows itself by.
            Assert.Contains("is in use by another running game (process " + first.Id.ToString(CultureInfo.InvariantCulture) + ")", line, StringComparison.Ordinal);
            Assert.Equal(logBefore, Directory.GetFiles(Logs).Order(StringComparer.Ordinal).ToArray());
            Assert.Contains("first frame stepped", File.ReadAllText(Path.Combine(Logs, "run.log")), StringComparison.Ordinal);
        }
        finally
        {
            // The first copy is killed, not asked to stop, so it cannot release anything itself,
            // and the run after this must still start.
            first.Kill(entireProcessTree: true);
            first.WaitForExit();
        }

        // The lock goes with the process, however it ended.
        var after = DesktopProgram.Run(_temp.Path, null, "--headless", "--frames", "5", "--data-dir", Data);
        Assert.True(after.ExitCode == 0, after.ToString());
    }

    [Fact]
    public void The_logs_of_the_last_five_runs_are_kept_and_a_crashed_runs_log_survives_the_restart()
    {
        Directory.CreateDirectory(Logs);
        // Writes run.log as older run 0 and run.1.log to run.4.log as older runs 1 to 4; a higher
        // number means an older log.
        for (var back = 0; back < 5; back++)
        {
            File.WriteAllText(Path.Combine(Logs, back == 0 ? "run.log" : $"run.{back}.log"), $"older run {back}");
        }

        // The crash and the restart are two starts, and each pushes the logs back one place. Older
        // run 0 goes from run.log through run.1.log to run.2.log, 1 ends in run.3.log, 2 in
        // run.4.log, and 3 and 4 drop off the end. The crashed run's own log ends as run.1.log.
        var crashed = DesktopProgram.Run(_temp.Path, null, "--headless", "--frames", "600", "--fail-at-frame", "30", "--data-dir", Data);
        Assert.NotEqual(0, crashed.ExitCode);
        var restarted = DesktopProgram.Run(_temp.Path, null, "--headless", "--frames", "5", "--data-dir", Data);
        Assert.True(restarted.ExitCode == 0, restarted.ToString());

        Assert.Equal(["run.1.log", "run.2.log", "run.3.log", "run.4.log", "run.log"], Directory.GetFiles(Logs, "run*.log").Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.Contains("first frame stepped", File.ReadAllText(Path.Combine(Logs, "run.log")), StringComparison.Ordinal);
        Assert.Contains("first frame stepped", File.ReadAllText(Path.Combine(Logs, "run.1.log")), StringComparison.Ordinal);
        Assert.Equal(["older run 0", "older run 1", "older run 2"], [.. new[] { 2, 3, 4 }.Select(n => File.ReadAllText(Path.Combine(Logs, $"run.{n}.log")))]);
    }

    [Fact]
    public void Analytics_past_a_megabyte_move_to_a_second_file_and_no_more_are_kept()
    {
        Directory.CreateDirectory(Data);
        // One line is 20 bytes with its newline. 1,048,576 / 20 gives 52,428 in whole numbers, and
        // one more makes 52,429 lines or 1,048,580 bytes, four past a megabyte.
        var full = string.Concat(Enumerable.Repeat("{\"operation\":\"old\"}\n", (1024 * 1024 / 20) + 1));
        File.WriteAllText(Path.Combine(Data, "analytics.jsonl"), full);
        // This file already holds the second place, so the move has to replace it: afterwards
        // analytics.1.jsonl must equal full, and "oldest" is gone.
        File.WriteAllText(Path.Combine(Data, "analytics.1.jsonl"), "oldest\n");

        var run = DesktopProgram.Run(_temp.Path, null, "--headless", "--autoplay", "--frames", "120", "--data-dir", Data);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Equal(["analytics.1.jsonl", "analytics.jsonl"], Directory.GetFiles(Data, "analytics*").Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.Equal(full, File.ReadAllText(Path.Combine(Data, "analytics.1.jsonl")));
        var fresh = File.ReadAllLines(Path.Combine(Data, "analytics.jsonl"));
        Assert.NotEmpty(fresh);
        Assert.DoesNotContain(fresh, line => line.Contains("\"old\"", StringComparison.Ordinal));
    }

    public static TheoryData<string> UnusableDataFolders => new() { "a link to /proc", "another user's folder" };

    [Theory]
    [MemberData(nameof(UnusableDataFolders))]
    public void A_data_folder_the_game_cannot_use_is_refused_in_one_line_not_taken_for_a_fresh_install(string kind)
    {
        Skips.When(OperatingSystem.IsWindows(), "Unix folders and users");
        var args = new List<string> { "--headless", "--frames", "5", "--data-dir", Data };
        ProgramRun run;
        if (kind == "a link to /proc")
        {
            Directory.CreateSymbolicLink(Data, "/proc");
            run = DesktopProgram.Run(_temp.Path, null, [.. args]);
            Assert.Contains("it is a system folder", run.StandardError, StringComparison.Ordinal);
        }
        else
        {
            Directory.CreateDirectory(Data);
            if (!OperatingSystem.IsWindows())
            {
                // Data is open to its owner alone (octal 700), while the temp folder gets octal
                // 755 (0x1ED), so that nobody can pass through it and have it as working
                // directory. The refusal is then about Data and not about the folder above it.
                File.SetUnixFileMode(Data, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
                File.SetUnixFileMode(_temp.Path, (UnixFileMode)0x1ED);
            }

            // As root every folder is open: run the game as nobody instead, to whom this folder is someone else's.
            Skips.Unless(Environment.UserName == "root" && File.Exists("/usr/bin/setpriv"), "needs root to run the game as another user");
            run = DesktopProgram.RunAsNobody(_temp.Path, [.. args]);
            Assert.Contains("cannot be read and written (Permission denied)", run.StandardError, StringComparison.Ordinal);
        }

        Assert.True(run.ExitCode == 2, run.ToString());
        Assert.Single(run.StandardError.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    /// <summary>
    /// Copies the whole content tree into the temp folder, where a test may damage it. File.Copy
    /// throws if the target exists, so call this at most once per test.
    /// </summary>
    private string CopyContent()
    {
        var from = GameContent.DefaultDirectory();
        var to = _temp.File("content");
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }

        return to;
    }

    /// <summary>
    /// A failed mkfifo stops the test here; otherwise the game would run without the pipe that the
    /// case is about.
    /// </summary>
    private static void Mkfifo(string path)
    {
        using var process = Process.Start("mkfifo", [path])!;
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
    }
}
