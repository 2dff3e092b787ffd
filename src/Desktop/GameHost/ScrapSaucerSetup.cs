/*
 * Joins the game to its host in two steps. Prepare loads the content and checks the start level;
 * Setup reuses that content, applies the level, starts the game in the world and picks who steers,
 * the bot or the player's input. Last it registers the report's figures as callbacks over the
 * started services and the world's run figures, so they show the state at the moment they are
 * read.
 */
using System.Numerics;
using ScrapSaucer.Desktop.Hosting;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Platform;
using ScrapSaucer.Game.AnalyticsEvents;
using ScrapSaucer.Game.Autoplay;
using ScrapSaucer.Game.Content;
using ScrapSaucer.Game.Save;
using ScrapSaucer.Game.Scenes;
using ScrapSaucer.Game.Skins;

namespace ScrapSaucer.Desktop.GameHost;

/// <summary>Plugs the game into the host: content, saved progress, haptics, the stick, the bot and the report's figures.</summary>
public sealed class ScrapSaucerSetup : IGameSetup
{
    private readonly int _cityCopies;
    private readonly string? _startLevel;

    /// <summary>
    /// The defaults change nothing in the city: CityCopies.Attach returns at once for a count of 1
    /// or less.
    /// </summary>
    public ScrapSaucerSetup(int cityCopies = 1, string? startLevel = null)
    {
        _cityCopies = cityCopies;
        _startLevel = startLevel;
    }

    /// <summary>
    /// Null until Prepare succeeds; Setup then loads the content itself.
    /// </summary>
    private GameContent? _content;

    /// <summary>Loads the content and checks the asked-for level against its list, before the host creates anything.</summary>
    public void Prepare(string contentDirectory)
    {
        var content = GameContent.Load(contentDirectory);
        StartLevel.Check(content, _startLevel);
        // Stored only after the check has passed, so content whose start level is refused is not
        // kept for Setup.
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
            // Callers of Setup see a framework exception with the same message, and the
            // ContentException stays reachable as its inner exception. Prepare lets the
            // ContentException through unchanged.
            throw new InvalidDataException(e.Message, e);
        }

        world.Store = context.Progress;
        StartLevel.Apply(content, _startLevel);
        EffectsServices.Of(world).Haptics = new DesktopHaptics(world, hasWindow: !context.Headless);
        // Must come before GameBootstrap.Start: the copies hang on the SceneLoaded event, and a
        // level loaded before the subscription would get none.
        CityCopies.Attach(world, _cityCopies);
        var services = GameBootstrap.Start(world, content);
        if (context.Autoplay)
        {
            // The bot steers through the same stick a player uses; the host's own pattern is not needed.
            AutoPilot.Attach(world, services);
        }
        else
        {
            // Direction is read again at each FrameStarting, so the stick gets the current input
            // and not the one from setup time.
            context.FrameStarting += () => services.KeySteering.Push(context.Input.Direction);
        }

        HostControls.Attach(context, services);

        var figures = RunFigures.Of(world);
        context.AddReportFigure("levelNumber", () => Statistics.CurrentLevelNumber);
        context.AddReportFigure("daysCompleted", () => figures.DaysCompleted);
        context.AddReportFigure("partsCollected", () => figures.PartsCollected);
        context.AddReportFigure("partsDelivered", () => figures.PartsDelivered);
        context.AddReportFigure("coins", () => services.MoneyCounter.CurrentValue);
        context.AddReportFigure("buildingsBroken", () => figures.BuildingsBroken);
        context.AddReportFigure("upgradesBought", () => figures.UpgradesBought);
        context.AddReportValue("levelSeconds", () => ReportValue.List(figures.LevelSeconds));
        context.AddReportValue("upgradeLevels", () => ReportValue.Named(SavedUpgradeLevels.Read()));
        context.AddReportFigure("savedDay", () => Statistics.CurrentDayIndex);
        context.AddReportValue("surface", () => ReportValue.Text(services.SurfaceReadout.Value));
        context.AddReportValue("skin", () => ReportValue.Text(Statistics.SkinName(Statistics.GetActiveUfoSkin())));
        context.AddReportFigure("skinsOwned", () => SkinsOwned());
        context.AddReportFigure("tutorialStepsCompleted", () => figures.TutorialStepsCompleted);
        context.AddReportFigure("units", () => figures.Units);
        ProgressReport.Attach(world, context, services);
    }

    /// <summary>
    /// Goes through the enum's own values, so a skin added to UFOSkins is counted without a change
    /// here. Two names sharing one number would be counted twice, as GetValues returns both.
    /// </summary>
    private static int SkinsOwned()
    {
        var owned = 0;
        foreach (var skin in Enum.GetValues<UFOSkins>())
        {
            owned += Statistics.IsSkinOwned(skin) ? 1 : 0;
        }

        return owned;
    }
}
