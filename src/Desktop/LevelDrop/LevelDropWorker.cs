using System.Collections.Concurrent;
using ScrapSaucer.Game.Content;
using ScrapSaucer.Tools.Cli;
using ScrapSaucer.Tools.Levels;

namespace ScrapSaucer.Desktop.LevelDrop;

/// <summary>
/// Makes one level on a thread of its own and posts each step, then the outcome, to a queue the main loop drains; it
/// touches neither the world nor raylib.
/// </summary>
internal sealed class LevelDropWorker : ILevelProgress
{
    // Reading takes most of the time on a large file; the rest is shared out by step.
    private const float ReadingShare = 0.6f;

    private readonly ConcurrentQueue<DropReport> _reports;
    private int _shownPercent = -1;

    private LevelDropWorker(ConcurrentQueue<DropReport> reports)
    {
        _reports = reports;
    }

    public static Thread Start(string mapPath, string levelName, string contentDirectory, string userDirectory, ConcurrentQueue<DropReport> reports, Action<string> log)
    {
        var worker = new LevelDropWorker(reports);
        var thread = new Thread(() => worker.Run(mapPath, levelName, contentDirectory, userDirectory, log))
        {
            IsBackground = true,
            Name = "level from dropped map",
        };
        thread.Start();
        return thread;
    }

    public void Report(long done, long total)
    {
        if (total <= 0)
        {
            return;
        }

        // Once per percent: the reader calls this for every buffer.
        var percent = (int)Math.Clamp(done * 100 / total, 0, 100);
        if (percent != _shownPercent)
        {
            _shownPercent = percent;
            _reports.Enqueue(new DropReport(DropReportKind.Progress, ReadingShare * percent / 100f, "READING THE MAP"));
        }
    }

    public void Stage(LevelStage stage)
    {
        var (fraction, text) = stage switch
        {
            LevelStage.Reading => (0f, "READING THE MAP"),
            LevelStage.Planning => (ReadingShare, "LAYING OUT STREETS AND DAYS"),
            LevelStage.Checking => (0.75f, "TRYING THE LEVEL IN THE GAME"),
            _ => (0.92f, "SAVING"),
        };
        _reports.Enqueue(new DropReport(DropReportKind.Progress, fraction, text));
    }

    private void Run(string mapPath, string levelName, string contentDirectory, string userDirectory, Action<string> log)
    {
        try
        {
            var balance = GameBalance.For(contentDirectory);
            LevelMaker.Make(mapPath, userDirectory, balance, new LevelOptions { Name = levelName }, this);
            _reports.Enqueue(new DropReport(DropReportKind.Made, 1f, levelName));
        }
        catch (Exception e) when (e is ToolInputException or ToolFailureException or ContentException)
        {
            _reports.Enqueue(new DropReport(DropReportKind.Failed, 0f, DropReasons.Plain(e.Message, Path.GetFileName(mapPath))));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _reports.Enqueue(new DropReport(DropReportKind.Failed, 0f, "could not save the level: " + e.Message));
        }
        catch (Exception e)
        {
            // A fault of the level code itself: the game goes on, the details go to the run log.
            log(e.ToString());
            _reports.Enqueue(new DropReport(DropReportKind.Failed, 0f, $"the level maker failed ({e.GetType().Name}); details are in the run log"));
        }
    }
}
