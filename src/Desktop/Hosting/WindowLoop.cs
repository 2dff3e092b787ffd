using Raylib_cs;
using ScrapSaucer.Desktop.Audio;
using ScrapSaucer.Desktop.Cli;
using ScrapSaucer.Desktop.Input;
using ScrapSaucer.Desktop.LevelDrop;
using ScrapSaucer.Desktop.Rendering;
using ScrapSaucer.Desktop.Replay;
using ScrapSaucer.Engine.Input;
using ScrapSaucer.Engine.Storage.Files;
using ScrapSaucer.Game.Settings;

namespace ScrapSaucer.Desktop.Hosting;

/// <summary>The game in a native window: input, one world step and one drawn frame per loop, until a quit path.</summary>
public static class WindowLoop
{
    private const float MaxFrameSeconds = 0.1f;

    /// <summary>
    /// Opens the window (hidden until the game is ready) while another thread checks the content, claims the data
    /// folder and builds the first session, so start-up costs about as long as the longer of the two.
    /// </summary>
    public static int Run(HostOptions options, HostPaths paths, IGameSetup setup, TextWriter error)
    {
        // Asked before any other thread starts: an X connection opened while worker threads start and fc-match is
        // spawned could leave raylib's own connection failing, and raylib does not survive that.
        if (DisplayCheck.FindProblem() is { } problem)
        {
            error.WriteLine("scrap-saucer: " + problem);
            return ExitCodes.Failure;
        }

        // The settings and the fonts are read, and the fonts rasterised, while raylib starts.
        var settingsWarnings = new List<string>();
        var settingsFile = new SettingsFile(paths.SettingsPath, settingsWarnings.Add);
        var settingsLoading = Task.Run<GameSettings?>(settingsFile.Load);
        var fontsStarting = Task.Run(FontSet.Prepare);
        var lateAudio = new LateAudioSink();
        // Signals arriving from here on end the run cleanly, once the loop runs, rather than killing it.
        using var signals = new QuitSignals();
        var preparing = PreparedRun.Begin(options, paths, setup, error, lateAudio, settingsLoading, settingsFile);
        RaylibLog.Hold();
        GameWindow? window = null;
        SoundBank? audio = null;
        WorldRenderer? renderer = null;
        Exception? deviceFault = null;
        PreparedRun? prepared = null;
        try
        {
            // The window opens at its saved size, which the other thread's first frame is laid out for.
            var settings = settingsLoading.GetAwaiter().GetResult()!;
            signals.MarkRunning();
            window = GameWindow.Open(options, settings, hidden: true);
            if (window is not null)
            {
                // Sound and GL start while the other thread steps the first frame.
                try
                {
                    audio = AudioAvailability.Probe() ? new SoundBank() : null;
                    renderer = new WorldRenderer(window.AntiAliasing, fontsStarting.GetAwaiter().GetResult());
                }
                catch (Exception e)
                {
                    deviceFault = e;
                }
            }

            prepared = preparing.GetAwaiter().GetResult();
            if (prepared.Log is not { } log)
            {
                return prepared.ExitCode;
            }

            RaylibLog.Attach(log);
            settingsWarnings.ForEach(log.Warn);
            if ((prepared.Failure ?? deviceFault) is { } failure)
            {
                return HostRunner.Crashed(paths, log, failure);
            }

            if (prepared.Session is null)
            {
                return prepared.ExitCode;
            }

            if (window is null || renderer is null)
            {
                log.Warn($"cannot open a window: {RaylibLog.FirstWarning ?? "the graphics driver did not start"}. Run with --headless, or under xvfb-run.");
                return ExitCodes.Failure;
            }

            return HostRunner.Guarded(paths, log, () => RunWindow(options, paths, setup, signals, log, window, renderer, audio, prepared, lateAudio, settings, settingsFile));
        }
        finally
        {
            // The window closes after what lives in it, while raylib's messages still reach the log; then the log
            // closes and the folder is freed.
            renderer?.Dispose();
            audio?.Dispose();
            window?.Dispose();
            RaylibLog.Detach();
            if (prepared is null)
            {
                // The main thread failed first: the other one is still let finish, so its lock and log are freed.
                preparing.ContinueWith(t => t.Result.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
            }
            else
            {
                prepared.Dispose();
            }
        }
    }

    private static int RunWindow(HostOptions options, HostPaths paths, IGameSetup setup, QuitSignals signals, RunLog log, GameWindow window, WorldRenderer renderer, SoundBank? audio, PreparedRun prepared, LateAudioSink lateAudio, GameSettings settings, SettingsFile settingsFile)
    {
        var soundDevice = audio?.DeviceReady == true;
        if (!soundDevice)
        {
            log.Info("no sound device: the game runs silent");
        }

        if (audio is not null)
        {
            lateAudio.Connect(audio);
        }

        log.Info($"GL renderer: {window.GlRenderer}; anti-aliasing {window.AntiAliasing.Samples}x{(options.Msaa is null && settings.AntiAliasing is null ? " (chosen for this renderer)" : string.Empty)}.");
        if (!renderer.ShaderValid)
        {
            log.Warn("the lit shader did not compile; see the run log.");
        }

        if (renderer.FontFallback)
        {
            log.Info("no TrueType font found through fc-match; using raylib's own font.");
        }

        window.Show(options, settings);
        RaylibLog.WarningsOnly();
        var drops = LevelDropStart.For(options, paths, log);
        var run = options;
        var session = prepared.TakeSession();
        while (true)
        {
            var player = PlayerSettings.Of(session.World);
            player.SoundDevice = soundDevice;
            RunSession(run, paths, session, window, audio, renderer, signals, log, drops);
            if (run.Replay is null)
            {
                // A replay's settings screen may have changed these for its run only.
                settings.Fullscreen = window.IsFullscreen;
                settings.Window = window.Placement() ?? settings.Window;
                settingsFile.Save(settings);
            }

            session.Finish();
            if (!signals.Requested && !Raylib.WindowShouldClose() && drops.TakeMadeLevel() is { } made)
            {
                run = options with { Level = made, ResetProgress = false };
            }
            else if (signals.Requested || Raylib.WindowShouldClose() || !session.ClearProgressIfAsked())
            {
                return ExitCodes.Ok;
            }
            else
            {
                run = options with { ResetProgress = false };
            }

            var next = HostSession.Start(run, paths, setup, (Engine.Platform.IAudioSink?)audio ?? Engine.Platform.NullAudioSink.Instance, log, out var exitCode, settings, settingsFile);
            if (next is null)
            {
                return exitCode;
            }

            session = next;
        }
    }

    private static void RunSession(HostOptions options, HostPaths paths, HostSession session, GameWindow window, SoundBank? audio, WorldRenderer renderer, QuitSignals signals, RunLog log, LevelDropHandler drops)
    {
        session.World.DebugLines.Visible = options.DevView;
        signals.MarkRunning();
        using var displayLoss = DisplayLoss.Watch(() =>
        {
            log.Warn("lost the connection to the display; progress is saved and the run ends.");
            session.Finish();
        });

        var pointer = new PointerBridge(log);
        var menuKeys = new MenuKeyReader();
        var screenshots = new ScreenshotRequests(paths.ScreenshotDirectory, options.ScreenshotPath, log, options.ScreenshotEvery ?? 0);
        var settings = PlayerSettings.Of(session.World);
        var notice = new ReplaySavedNotice();
        var appliedFps = int.MinValue;
        var firstFrame = true;
        while (true)
        {
            if (Raylib.WindowShouldClose() || signals.Requested || session.World.IsQuitting || session.World.QuitRequested)
            {
                break;
            }

            HandleHostKeys(window, screenshots, session.Context, session.World, settings);
            if (Raylib.IsKeyPressed(KeyboardKey.F9))
            {
                SaveBugReplay(session, paths, notice, log);
            }

            ApplyAntiAliasing(options, window, settings);
            appliedFps = ApplyFrameRate(options, session, settings.Current, appliedFps);
            if (session.Replay is { } replay)
            {
                if (!WindowReplayFeed.Step(session, replay, audio))
                {
                    log.Info($"replay finished after {session.Frames} frames");
                    break;
                }
            }
            else if (!firstFrame || session.Frames == 0)
            {
                StepLive(session, window, pointer, menuKeys, firstFrame);
                WindowDrops.Read(drops);
            }

            firstFrame = false;
            var levelMade = drops.Update(session.World);

            Raylib.BeginDrawing();
            renderer.Draw(session.World);
            notice.Draw(renderer.Fonts);
            screenshots.CaptureIfDue(session.FrameLimitReached);
            Raylib.EndDrawing();
            session.EndFrame();
            if (session.FrameLimitReached || levelMade)
            {
                break;
            }
        }

        if (screenshots.FinalPending)
        {
            // Quit before a frame limit: draw once more so the last frame can be written.
            Raylib.BeginDrawing();
            renderer.Draw(session.World);
            screenshots.CaptureIfDue(finalFrame: true);
            Raylib.EndDrawing();
        }

        FillRenderFigures(session, window, renderer, audio);
    }

    private static void StepLive(HostSession session, GameWindow window, PointerBridge pointer, MenuKeyReader menuKeys, bool firstFrame)
    {
        var frameSeconds = firstFrame ? PreparedRun.FirstFrameSeconds : Math.Clamp(Raylib.GetFrameTime(), 0f, MaxFrameSeconds);
        // The game is unfocused until the window says otherwise, so the first real focus is reported and a window
        // that never had it (a display without a window manager) reports nothing.
        var input = new FrameInput
        {
            Stick = KeyboardGamepadReader.Read(),
            Keys = menuKeys.Read() | (Raylib.IsKeyPressed(KeyboardKey.M) ? InputKeys.Mute : InputKeys.None),
            Focused = Raylib.IsWindowFocused(),
        };
        pointer.Read(ref input, window);
        session.Step(frameSeconds, input);
    }

    private static void SaveBugReplay(HostSession session, HostPaths paths, ReplaySavedNotice notice, RunLog log)
    {
        if (session.Recorder is not { } recorder)
        {
            notice.Show("NO REPLAY", session.Replay is null ? "this run is not being recorded" : "a replay is playing: nothing new to save");
            return;
        }

        if (recorder.SaveBugReport(paths.DataDirectory, DateTime.UtcNow) is { } saved)
        {
            log.Warn("replay for a bug report written to " + saved);
            notice.Show("REPLAY SAVED", "replays/" + Path.GetFileName(saved));
        }
        else
        {
            notice.Show("REPLAY NOT SAVED", "see the log for why");
        }
    }

    private static void HandleHostKeys(GameWindow window, ScreenshotRequests screenshots, HostContext context, Engine.Core.World world, PlayerSettings settings)
    {
        // The development view: the world's debug lines (the surface map's quadtree among them).
        if (Raylib.IsKeyPressed(KeyboardKey.F3))
        {
            world.DebugLines.Visible = !world.DebugLines.Visible;
        }

        if (Raylib.IsKeyPressed(KeyboardKey.F11) || context.FullscreenToggleRequested)
        {
            context.FullscreenToggleRequested = false;
            window.ToggleFullscreen();
            settings.Current.Fullscreen = window.IsFullscreen;
            settings.Save();
            settings.Changed();
        }

        if (Raylib.IsKeyPressed(KeyboardKey.F2))
        {
            screenshots.RequestUserShot();
        }
    }

    /// <summary>The settings screen's anti-aliasing reaches the 3D view at once; --msaa on the command line holds for the run.</summary>
    private static void ApplyAntiAliasing(HostOptions options, GameWindow window, PlayerSettings settings)
    {
        if (options.Msaa is null)
        {
            window.AntiAliasing.Samples = settings.Current.AntiAliasing is { } chosen ? (int)chosen : window.DefaultSamples;
        }

        settings.AntiAliasingInForce = (Game.Settings.AntiAliasing)window.AntiAliasing.Samples;
    }

    private static int ApplyFrameRate(HostOptions options, HostSession session, GameSettings settings, int applied)
    {
        // The command line wins over the player's frame cap, which wins over the game's own target.
        var wanted = options.MaxFps ?? (int)settings.FrameCap;
        if (wanted != applied)
        {
            Raylib.SetTargetFPS(wanted);
        }

        return wanted;
    }

    private static void FillRenderFigures(HostSession session, GameWindow window, WorldRenderer renderer, SoundBank? audio)
    {
        var stats = renderer.Stats;
        var machine = session.Report.Machine;
        if (stats.Frames > 0)
        {
            machine.DrawCallsPerFrame = (double)stats.TotalCalls / stats.Frames;
            machine.InstancedDrawCallsPerFrame = (double)stats.TotalInstancedCalls / stats.Frames;
            machine.MeshInstancesPerFrame = (double)stats.TotalMeshInstances / stats.Frames;
            machine.SteadyDrawAllocatedBytes = stats.SteadyAllocatedBytes;
            machine.SteadyDrawAllocatingFrames = stats.SteadyAllocatingFrames;
        }

        machine.Renderer = "raylib " + Raylib.RAYLIB_VERSION;
        machine.GlRenderer = window.GlRenderer;
        machine.AntiAliasingSamples = renderer.AntiAliasing.Samples;
        machine.AudioDevice = audio?.DeviceReady ?? false;
        machine.RaylibWarnings = RaylibLog.WarningCount;
    }
}
