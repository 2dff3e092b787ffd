namespace ScrapSaucer.Desktop.Tests;

/// <summary>
/// The bot play-throughs of <see cref="BotRunTests"/>, all started together when the class starts. Each is a child
/// process with a folder of its own, so they run side by side and each test waits only for its own run.
/// </summary>
public sealed class BotRunBatch : IDisposable
{
    /// <summary>The run from a fresh data directory at the first level, tutorial and all.</summary>
    public const string FromTheStart = "from the start";

    private readonly Dictionary<string, (TempDirectory Folder, Task<ProgramRun> Run)> _runs = new(StringComparer.Ordinal);

    public BotRunBatch()
    {
        Start(FromTheStart, "--frames", "24000", "--seed", "7");
        foreach (var level in Levels)
        {
            Start(level, "--frames", "20000", "--seed", "11", "--level", level);
        }
    }

    public static string[] Levels { get; } = ["downtown", "suburbs", "harbour", "industrial", "campus", "oldtown", "harlem"];

    /// <summary>The finished run and its folder: report.json and the data directory "fresh" in it.</summary>
    public async Task<(ProgramRun Run, TempDirectory Folder)> Finished(string name)
    {
        var (folder, run) = _runs[name];
        return (await run, folder);
    }

    public void Dispose()
    {
        foreach (var (folder, run) in _runs.Values)
        {
            // A run a failed test left behind still ends within the program's own time limit.
            ((IAsyncResult)run).AsyncWaitHandle.WaitOne();
            folder.Dispose();
        }
    }

    private void Start(string name, params string[] args)
    {
        var folder = new TempDirectory();
        string[] all = ["--headless", "--autoplay", .. args, "--report", folder.File("report.json"), "--data-dir", folder.File("fresh")];
        _runs[name] = (folder, Task.Run(() => DesktopProgram.Run(folder.Path, null, all)));
    }
}
