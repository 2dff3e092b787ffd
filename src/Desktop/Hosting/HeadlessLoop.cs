using ScrapSaucer.Desktop.Cli;
using ScrapSaucer.Desktop.Input;
using ScrapSaucer.Desktop.LevelDrop;
using ScrapSaucer.Engine.Input;
using ScrapSaucer.Engine.Platform;

namespace ScrapSaucer.Desktop.Hosting;

/// <summary>No window, no GL, no sound: the world stepped at a fixed 1/60 s per frame as fast as it goes.</summary>
public static class HeadlessLoop
{
    public const float FrameSeconds = 1f / 60f;

    private static readonly FrameInput NoInput = default;

    public static int Run(HostOptions options, HostPaths paths, IGameSetup setup, QuitSignals signals, RunLog log)
    {
        var drops = LevelDropStart.For(options, paths, log);
        var run = options;
        while (true)
        {
            var session = HostSession.Start(run, paths, setup, NullAudioSink.Instance, log, out var exitCode);
            if (session is null)
            {
                return exitCode;
            }

            signals.MarkRunning();

            while (!session.FrameLimitReached && !signals.Requested && !session.World.IsQuitting && !session.World.QuitRequested)
            {
                if (session.Replay is { } replay)
                {
                    // Every recorded frame, window ones with their own time steps, without the marked fast start.
                    if (!replay.TryNext(out var seconds, out var input))
                    {
                        log.Info($"replay finished after {session.Frames} frames");
                        break;
                    }

                    session.Step(seconds, input);
                }
                else
                {
                    // No platform: nothing pressed, no stick, no pointer, never focused.
                    session.Step(FrameSeconds, NoInput);
                }

                var levelMade = drops.Update(session.World);
                session.EndFrame();
                if (levelMade)
                {
                    break;
                }
            }

            session.Finish();
            if (!signals.Requested && drops.TakeMadeLevel() is { } made)
            {
                run = options with { Level = made, ResetProgress = false };
                continue;
            }

            if (signals.Requested || !session.ClearProgressIfAsked())
            {
                return ExitCodes.Ok;
            }

            run = options with { ResetProgress = false };
        }
    }
}
