/*
 * Checks that a replay or recording that cannot work is refused before the run starts, with exit
 * code BadInput and one line of error. A class fixture records one short headless run, and Damage
 * turns a copy of its bytes into each broken file. Most cases call HostRunner in this process, one
 * starts the real program, and the option tests go through HostCommandLine with a callback in
 * place of the run. Where a data folder is checked, it must not exist afterwards.
 */
using System.Buffers.Binary;
using ScrapSaucer.Desktop.Cli;
using ScrapSaucer.Desktop.Hosting;
using ScrapSaucer.Desktop.Replay;

namespace ScrapSaucer.Desktop.Tests.Replay;

public sealed class ReplayRefusalTests : IClassFixture<ReplayRefusalTests.RecordedRun>
{
    /// <summary>
    /// Shared by the tests through the fixture, so it must not be changed in place; Damage works on
    /// a clone.
    /// </summary>
    private readonly byte[] _good;

    public ReplayRefusalTests(RecordedRun run) => _good = run.Bytes;

    /// <summary>
    /// The first string selects a case in Damage, the second is a piece of the message expected for
    /// it. A new entry needs a matching case there, or the undamaged recording is written.
    /// </summary>
    public static TheoryData<string, string> Damages => new()
    {
        { "a flipped byte", "is damaged (its checksum does not match its content)" },
        { "truncated", "is truncated (" },
        { "wrong magic", "is not a replay file" },
        { "wrong version", "is in replay format version 2; this game reads version 1" },
        { "other content", "was recorded with other content (00000000deadbeef); the content in" },
        { "other game version", "was recorded with game version 0.1+000000000000 build 00000000; this is " },
        { "empty", "is not a replay file" },
        { "missing", "does not exist" },
        { "a folder", "is a folder" },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_replay_that_cannot_be_played_is_refused_by_name_in_one_line_with_exit_2(string damage, string expected)
    {
        using var temp = new TempDirectory();
        var path = temp.File("bad.ssreplay");
        Damage(damage, path);
        // This path is only named, not created, so the check at the end can tell whether the host
        // touched the disk.
        var data = temp.File("data");
        var error = new StringWriter();

        var exit = HostRunner.Run(new HostOptions { Headless = true, DataDirectory = data, ReplayPath = path }, GameSetupChoice.Create, error);

        Assert.Equal(ExitCodes.BadInput, exit);
        // Single fails on a second non-empty line, so a stack trace or a follow-up error would be
        // caught.
        var line = Assert.Single(error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith($"scrap-saucer: the replay '{path}' ", line, StringComparison.Ordinal);
        Assert.Contains(expected, line, StringComparison.Ordinal);
        Assert.False(Directory.Exists(data), "a refused replay must leave the disk as it was");
    }

    [Fact]
    public void The_real_program_refuses_a_damaged_replay_without_a_stack_trace()
    {
        using var temp = new TempDirectory();
        var path = temp.File("bad.ssreplay");
        Damage("a flipped byte", path);

        // Runs as a child process, which also covers what the program's entry point does with the
        // error.
        var run = DesktopProgram.Run(temp.Path, null, "--headless", "--data-dir", temp.File("data"), "--replay", path);

        Assert.True(run.ExitCode == ExitCodes.BadInput, run.ToString());
        var line = Assert.Single(run.StandardError.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("is damaged", line, StringComparison.Ordinal);
    }

    [Fact]
    public void A_recording_that_could_not_be_written_is_refused_before_the_run_not_after_it()
    {
        using var temp = new TempDirectory();
        // A folder standing where the recording should go makes the path impossible to write as a
        // file.
        Directory.CreateDirectory(temp.File("taken"));
        var error = new StringWriter();

        var exit = HostRunner.Run(new HostOptions { Headless = true, Frames = 5, DataDirectory = temp.File("data"), RecordPath = temp.File("taken") }, new ScrapSaucerSetup(), error);

        Assert.Equal(ExitCodes.BadInput, exit);
        Assert.StartsWith("scrap-saucer: --record: cannot write", Assert.Single(error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)), StringComparison.Ordinal);
        // The missing data folder shows that the refusal came before the run set anything up.
        Assert.False(Directory.Exists(temp.File("data")));
    }

    /// <summary>
    /// A null value marks an option that is a bare switch and takes no argument.
    /// </summary>
    [Theory]
    [InlineData("--record", "r.ssreplay")]
    [InlineData("--autoplay", null)]
    [InlineData("--level", "harbour")]
    [InlineData("--seed", "3")]
    [InlineData("--reset-progress", null)]
    [InlineData("--city-copies", "4")]
    public void Options_that_would_start_the_run_otherwise_are_refused_with_a_replay(string option, string? value)
    {
        var error = new StringWriter();
        var ran = false;
        string[] args = value is null ? ["--replay", "x.ssreplay", option] : ["--replay", "x.ssreplay", option, value];

        // The callback runs only if the command line is accepted, so ran staying false shows that
        // the options were refused at parsing.
        var exit = HostCommandLine.Invoke(args, _ => { ran = true; return 0; }, TextWriter.Null, error);

        Assert.Equal(ExitCodes.BadInput, exit);
        Assert.False(ran);
        Assert.Contains($"--replay cannot be combined with {option}", Assert.Single(error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)), StringComparison.Ordinal);
    }

    [Fact]
    public void A_replay_takes_the_run_options_that_do_not_change_how_it_started()
    {
        HostOptions? seen = null;

        // The callback keeps the parsed options and returns 0, so no game is started and r.json is
        // not written here.
        var exit = HostCommandLine.Invoke(["--replay", "x.ssreplay", "--headless", "--frames", "90", "--report", "r.json"], o => { seen = o; return 0; }, TextWriter.Null, TextWriter.Null);

        Assert.Equal(0, exit);
        Assert.Equal(("x.ssreplay", 90, true), (seen!.ReplayPath, seen.Frames, seen.Headless));
    }

    /// <summary>
    /// Writes the recording to path with one kind of damage. The missing and folder cases return
    /// early, because the write at the end would create the file or fail on the folder.
    /// </summary>
    private void Damage(string damage, string path)
    {
        var bytes = (byte[])_good.Clone();
        switch (damage)
        {
            case "a flipped byte":
                // Flips a single bit in the middle, leaving the length and the start of the file
                // as they were, so that the checksum is what catches it.
                bytes[bytes.Length / 2] ^= 0x10;
                break;
            case "truncated":
                bytes = bytes[..(bytes.Length - 7)];
                break;
            case "wrong magic":
                bytes[0] = (byte)'X';
                break;
            case "wrong version":
                // The format version is a little-endian 16-bit number at offset 8. Only these two
                // bytes change, and the expected message names the version, not the checksum.
                BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(8), 2);
                break;
            case "other content":
                // Going through Rewrite gives the file a checksum that fits its new header.
                // Patching the bytes directly would be reported as damage instead of as other
                // content.
                bytes = Rewrite(h => h with { ContentId = "00000000deadbeef" });
                break;
            case "other game version":
                bytes = Rewrite(h => h with { GameVersion = "0.1+000000000000 build 00000000" });
                break;
            case "empty":
                bytes = [];
                break;
            case "missing":
                return;
            case "a folder":
                Directory.CreateDirectory(path);
                return;
        }

        File.WriteAllBytes(path, bytes);
    }

    /// <summary>
    /// Reads the good recording, changes its header and writes it out again as a valid file.
    /// </summary>
    private byte[] Rewrite(Func<ReplayHeader, ReplayHeader> change)
    {
        var recording = ReplayFormat.Read(_good);
        return ReplayFormat.Write(recording with { Header = change(recording.Header) });
    }

    /// <summary>One short real recording that every case damages its own way.</summary>
    public sealed class RecordedRun : IDisposable
    {
        private readonly TempDirectory _temp = new();

        public RecordedRun()
        {
            var path = _temp.File("good.ssreplay");
            var options = new HostOptions { Headless = true, Frames = 120, DataDirectory = _temp.File("data"), RecordPath = path };
            // A failed recording throws here, so the tests fail with this reason instead of with
            // misleading messages about damaged files.
            if (HostRunner.Run(options, new ScrapSaucerSetup(), TextWriter.Null) != ExitCodes.Ok)
            {
                throw new InvalidOperationException("The run to damage was not recorded.");
            }

            // The recording is held in memory, so tests do not depend on the file.
            Bytes = File.ReadAllBytes(path);
        }

        public byte[] Bytes { get; }

        public void Dispose() => _temp.Dispose();
    }
}
