/*
 * Runs whole recordings and plays them back. The first test records a bot session, replays it, and
 * compares world digests, coins and parts sampled by a SamplingSetup around the real setup in both
 * runs. The second fills a ReplayRecorder directly and checks the file name and start frame of a
 * bug report replay.
 */
using System.Security.Cryptography;
using ScrapSaucer.Desktop.Cli;
using ScrapSaucer.Desktop.Hosting;
using ScrapSaucer.Desktop.Replay;
using ScrapSaucer.Engine.Storage;

namespace ScrapSaucer.Desktop.Tests.Replay;

public sealed class ReplayRunTests
{
    /// <summary>
    /// Samples are taken as a frame starts, numbered by the frames already stepped. A run of 3000
    /// frames therefore offers 0 to 2999, and 2999 is the last usable number.
    /// </summary>
    private static readonly int[] SampleFrames = [1, 400, 1100, 1900, 2999];

    [Fact]
    public void A_recorded_bot_session_replays_to_the_same_world_and_leaves_the_progress_alone()
    {
        using var temp = new TempDirectory();
        var data = temp.File("data");
        // A first run leaves progress, so the recorded one starts from something other than defaults.
        Assert.Equal(ExitCodes.Ok, HostRunner.Run(Bot(data, 1500), new ScrapSaucerSetup(), TextWriter.Null));
        var recorded = new SamplingSetup(new ScrapSaucerSetup(), SampleFrames);
        Assert.Equal(ExitCodes.Ok, HostRunner.Run(Bot(data, 3000) with { RecordPath = temp.File("run.ssreplay") }, recorded, TextWriter.Null));
        // Taken between recording and replay, so the last assertion shows that the replay did not
        // write to the progress file.
        var progressAfter = Hash(Path.Combine(data, KeyValueStore.FileName));

        // Replayed on the same folder, whose progress has moved on since the recording started.
        SamplingSetup? replayed = null;
        // No seed, autoplay or frame count is given: the replay has to supply them.
        var options = new HostOptions { Headless = true, DataDirectory = data, ReplayPath = temp.File("run.ssreplay") };
        var exit = HostRunner.Run(options, run => replayed = new SamplingSetup(GameSetupChoice.Create(run), SampleFrames), TextWriter.Null);

        Assert.Equal(ExitCodes.Ok, exit);
        Assert.Equal(SampleFrames.Length, recorded.Samples.Count);
        Assert.Equal(recorded.Samples, replayed!.Samples);
        Assert.True(recorded.Samples[^1].Parts > 0, "the bot collected nothing: the test would prove little");
        Assert.Equal(progressAfter, Hash(Path.Combine(data, KeyValueStore.FileName)));
    }

    [Fact]
    public void The_bug_report_replay_lands_in_the_replay_folder_marked_to_show_the_last_five_minutes()
    {
        using var temp = new TempDirectory();
        var recorder = new ReplayRecorder(new ReplayHeader { GameVersion = GameBuild.Version, ContentId = "c" }, _ => { });
        const int frames = 400 * 60;
        for (var i = 0; i < frames; i++)
        {
            recorder.Add(1 / 60f, default);
        }

        var path = recorder.SaveBugReport(temp.Path, new DateTime(2027, 1, 5, 4, 30, 15, DateTimeKind.Utc));

        Assert.Equal(Path.Combine(temp.Path, "replays", "replay-20270105-043015.ssreplay"), path);
        var saved = ReplayFile.Load(path!);
        // 400 s recorded less the 300 s to show leaves 100 s to skip, which is frame 6000.
        Assert.Equal(frames, saved.Frames);
        // Float sums drift a frame either way over 400 s.
        Assert.InRange(saved.Header.PlayFromFrame, (100 * 60) - 1, (100 * 60) + 1);
        // Asking for 500 s of a 400 s recording starts at frame 0 rather than at a negative one.
        Assert.Equal(0, ReplayRecorder.FrameToShowFrom(recorder.Snapshot().FrameStream, 500));
    }

    private static HostOptions Bot(string data, int frames) => new()
    {
        Headless = true,
        Autoplay = true,
        Seed = 7,
        Frames = frames,
        DataDirectory = data,
    };

    private static string Hash(string path) => Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(path)));
}
