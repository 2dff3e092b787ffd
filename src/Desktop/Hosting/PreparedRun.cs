using ScrapSaucer.Desktop.Cli;
using ScrapSaucer.Engine.Input;
using ScrapSaucer.Engine.Platform;
using ScrapSaucer.Engine.Storage.Files;
using ScrapSaucer.Game.Session;
using ScrapSaucer.Game.Settings;

namespace ScrapSaucer.Desktop.Hosting;

/// <summary>
/// The part of a window run's start that needs no window: the content checks, the data folder's lock, the run log
/// and the first session, made on another thread while the window and GL start on the main one. Nothing in it
/// touches raylib, and the main thread reads it only after <see cref="Begin"/>'s task has finished.
/// </summary>
internal sealed class PreparedRun : IDisposable
{
    /// <summary>The first frame's time step, before any frame has been timed: the host's default rate.</summary>
    public const float FirstFrameSeconds = 1f / 60f;

    private PreparedRun(int exitCode)
    {
        ExitCode = exitCode;
    }

    /// <summary>Set when the run was refused or the session failed to start; the reason is written already.</summary>
    public int ExitCode { get; private set; }

    public DataFolderLock? Lock { get; private set; }

    public RunLog? Log { get; private set; }

    /// <summary>The first session, built and not yet stepped; null when <see cref="ExitCode"/> says why.</summary>
    public HostSession? Session { get; private set; }

    /// <summary>A fault of the host while preparing, to be reported once the main thread has the log.</summary>
    public Exception? Failure { get; private set; }

    /// <summary>
    /// Starts the preparing. A live session steps its first frame there too: nobody can reach a window that is not yet
    /// shown, so that frame sees the size the window opens at and nothing pressed. A replay steps from its recording.
    /// </summary>
    public static Task<PreparedRun> Begin(HostOptions options, HostPaths paths, IGameSetup setup, TextWriter error, IAudioSink audio, Task<GameSettings?> settings, SettingsFile settingsFile) =>
        // A thread of its own: it waits on the settings, and must not take a pool thread from them.
        Task.Factory.StartNew(() => Prepare(options, paths, setup, error, audio, settings, settingsFile), CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);

    /// <summary>
    /// Gives the session to the calling thread, which runs and finishes it (its world becomes that thread's
    /// current one); the lock and log stay here until disposed.
    /// </summary>
    public HostSession TakeSession()
    {
        var session = Session ?? throw new InvalidOperationException("No session was prepared.");
        Session = null;
        GameWorld.MoveToThisThread(session.World);
        return session;
    }

    public void Dispose()
    {
        Session?.Abandon();
        Log?.Dispose();
        Lock?.Dispose();
    }

    private static PreparedRun Prepare(HostOptions options, HostPaths paths, IGameSetup setup, TextWriter error, IAudioSink audio, Task<GameSettings?> settings, SettingsFile settingsFile)
    {
        var folderLock = HostRunner.Admit(options, paths, setup, error, out var exitCode);
        if (folderLock is null)
        {
            return new PreparedRun(exitCode);
        }

        var run = new PreparedRun(ExitCodes.Ok) { Lock = folderLock };
        try
        {
            run.Log = new RunLog(paths.LogDirectory, error);
            var loaded = settings.GetAwaiter().GetResult();
            run.Session = HostSession.Start(options, paths, setup, audio, run.Log, out exitCode, loaded, settingsFile);
            run.ExitCode = exitCode;
            if (run.Session is { Replay: null } session)
            {
                var size = GameWindow.OpeningSize(options, loaded);
                session.Step(FirstFrameSeconds, new FrameInput { ScreenWidth = size.Width, ScreenHeight = size.Height });
            }
        }
        catch (Exception e)
        {
            run.Failure = e;
            run.ExitCode = ExitCodes.Failure;
        }

        return run;
    }
}
