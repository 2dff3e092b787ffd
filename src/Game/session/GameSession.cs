using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Input;
using ScrapSaucer.Game.Autoplay;
using ScrapSaucer.Game.Content;
using ScrapSaucer.Game.Save;
using ScrapSaucer.Game.Scenes;
using ScrapSaucer.Game.Upgrades;

namespace ScrapSaucer.Game.Session;

/// <summary>
/// The one way to start and drive a game, for every host: the window, the headless run, the benchmarks and the tests.
/// It moves the saved place to the asked-for level, starts the scenes, puts the bot in the seat when asked, and names
/// the run's figures. Each frame the host hands it the frame's input and time step and nothing else.
/// </summary>
public sealed class GameSession
{
    private readonly SessionFigures _figures = new();

    private GameSession(World world, ServicesScene services, SessionOptions options)
    {
        World = world;
        Services = services;
        Options = options;
        Input = world.Input;
    }

    public World World { get; }

    public ServicesScene Services { get; }

    public SessionOptions Options { get; }

    /// <summary>The world's input state that <see cref="Step"/> writes.</summary>
    public InputState Input { get; }

    /// <summary>The bot, when <see cref="SessionOptions.Autoplay"/> asked for it.</summary>
    public AutoPilot? Bot { get; private set; }

    /// <summary>The run's figures for the end-of-run report: name and reader, in the report's order.</summary>
    public IReadOnlyList<KeyValuePair<string, Func<ReportValue>>> Figures => _figures.All;

    /// <summary>Throws <see cref="InvalidDataException"/>, naming what is wrong, when the options do not fit the content.</summary>
    public static void Check(GameContent content, SessionOptions options)
    {
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(options);
        StartLevel.Check(content, options.StartLevel);
    }

    /// <summary>On a world the host has made (seed, store, settings and platform services in place), before its first step.</summary>
    public static GameSession Start(World world, GameContent content, SessionOptions? options = null)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(content);
        options ??= new SessionOptions();
        world.MakeCurrent();
        StartLevel.Apply(content, options.StartLevel);
        if (options.UnitsLevel > 0)
        {
            Statistics.SaveUpgradeIndex<UnitsUpgrade>(options.UnitsLevel);
            Statistics.SaveTutorialState();
        }

        var services = GameBootstrap.Start(world, content);
        var session = new GameSession(world, services, options);
        world.AddSystem(new SessionKeys(world, services));
        // A watched bot run keeps going when another window takes the focus.
        services.PauseMenu.PauseOnFocusLoss = !options.Autoplay;
        services.KeySteering.HostSteers = !options.Autoplay;
        if (options.Autoplay)
        {
            session.Bot = AutoPilot.Attach(world, services);
        }

        RunReportFigures.Add(session._figures, world, services);
        return session;
    }

    /// <summary>One frame: the input into the world's input state, then the world's step.</summary>
    public void Step(float frameSeconds, in FrameInput input)
    {
        Input.Write(input);
        World.Step(frameSeconds);
    }
}
