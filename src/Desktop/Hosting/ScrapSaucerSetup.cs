using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Platform;
using ScrapSaucer.Game.Content;
using ScrapSaucer.Game.Session;

namespace ScrapSaucer.Desktop.Hosting;

/// <summary>Plugs the game into the host: the content, the store, the desktop's haptics and measuring copies, then the game's own session.</summary>
public sealed class ScrapSaucerSetup : IGameSetup
{
    private readonly int _cityCopies;
    private readonly string? _startLevel;
    private GameContent? _content;

    public ScrapSaucerSetup(int cityCopies = 1, string? startLevel = null)
    {
        _cityCopies = cityCopies;
        _startLevel = startLevel;
    }

    /// <summary>The game once <see cref="Setup"/> has run.</summary>
    public GameSession? Session { get; private set; }

    /// <summary>Loads the content and checks the asked-for level against its list, before the host creates anything.</summary>
    public void Prepare(string contentDirectory)
    {
        var content = GameContent.Load(contentDirectory);
        GameSession.Check(content, new SessionOptions { StartLevel = _startLevel });
        _content = content;
    }

    /// <summary>As <see cref="Prepare(string)"/>, where the asked-for level may also be one the player made.</summary>
    public void Prepare(HostPaths paths)
    {
        var content = GameContent.Load(paths.ContentDirectory);
        if (_startLevel is null || !GameContent.ListsUserLevel(paths.DataDirectory, _startLevel))
        {
            GameSession.Check(content, new SessionOptions { StartLevel = _startLevel });
        }

        _content = content;
    }

    public void Setup(World world, HostContext context)
    {
        GameContent content;
        try
        {
            content = _content ?? GameContent.Load(context.ContentDirectory);
        }
        catch (ContentException e)
        {
            throw new InvalidDataException(e.Message, e);
        }

        // The player's own levels, made from dropped map files, follow the shipped ones.
        content = content.WithUserLevels(context.DataDirectory, context.Warn);
        var startLevel = context.StartLevel ?? _startLevel;
        world.Store = context.Progress;
        world.Effects.Haptics = new DesktopHaptics(world, hasWindow: !context.Headless);
        CityCopies.Attach(world, _cityCopies);
        var session = GameSession.Start(world, content, new SessionOptions { StartLevel = startLevel, Autoplay = context.Autoplay });
        HostControls.Attach(context, session.Services);
        foreach (var (name, read) in session.Figures)
        {
            context.AddReportValue(name, read);
        }

        Session = session;
    }
}
