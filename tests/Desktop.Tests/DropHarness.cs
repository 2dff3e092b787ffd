using System.Diagnostics;
using ScrapSaucer.Desktop.Cli;
using ScrapSaucer.Desktop.Hosting;
using ScrapSaucer.Desktop.LevelDrop;
using ScrapSaucer.Engine.Platform;

namespace ScrapSaucer.Desktop.Tests;

/// <summary>A headless game with the window's drop handler, stepped as the loops step it: the world, then the handler.</summary>
internal sealed class DropHarness : IDisposable
{
    private static readonly TimeSpan WorkerWait = TimeSpan.FromSeconds(60);
    private readonly RunLog _log;
    private readonly HostOptions _options;

    public DropHarness(TempDirectory temp)
    {
        _options = new HostOptions { Headless = true, Autoplay = true, Seed = 7, DataDirectory = temp.File("data"), AnalyticsEnabled = false };
        Paths = HostPaths.Resolve(_options, TextWriter.Null)! with { SettingsPath = temp.File("settings.json") };
        Assert.True(Paths.CreateDataDirectory(TextWriter.Null));
        _log = new RunLog(Paths.LogDirectory, TextWriter.Null);
        Handler = new LevelDropHandler(Paths.ContentDirectory, Paths.DataDirectory, _log.Info);
        Session = Start(level: null);
    }

    public HostPaths Paths { get; }

    public LevelDropHandler Handler { get; }

    public ScrapSaucerSetup Setup { get; private set; } = null!;

    public HostSession Session { get; private set; }

    public string UserLevels => Path.Combine(Paths.DataDirectory, "levels");

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Session.Step(HeadlessLoop.FrameSeconds, default);
            Handler.Update(Session.World);
        }
    }

    /// <summary>Steps until <paramref name="done"/> holds; the worker runs in real time, so the wait is on the clock.</summary>
    public void StepUntil(Func<bool> done, Action? eachFrame = null)
    {
        var clock = Stopwatch.StartNew();
        while (!done())
        {
            Assert.True(clock.Elapsed < WorkerWait, "the drop's worker never finished");
            Step();
            eachFrame?.Invoke();
        }
    }

    /// <summary>As the loops do once a level is made: this run ends and one starts at the level.</summary>
    public void Restart(string level)
    {
        Session.Finish();
        Session = Start(level);
    }

    public void Dispose()
    {
        Session.Finish();
        _log.Dispose();
    }

    private HostSession Start(string? level)
    {
        Setup = new ScrapSaucerSetup();
        return HostSession.Start(_options with { Level = level }, Paths, Setup, NullAudioSink.Instance, _log, out _)!;
    }
}
