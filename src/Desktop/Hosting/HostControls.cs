using ScrapSaucer.Game.Scenes;

namespace ScrapSaucer.Desktop.Hosting;

/// <summary>The window's requests wired to the game: the menu's fullscreen row to the window, and the screenshot hooks of the environment.</summary>
public static class HostControls
{
    /// <summary>Set to a frame number N, the pause menu opens on frame N: a way to look at it in a screenshot.</summary>
    public const string OpenPauseVariable = "SCRAP_SAUCER_OPEN_PAUSE";

    /// <summary>Set to NAME@N, the menu screen NAME opens on frame N (see <see cref="ScreenOpener"/>), for screenshots.</summary>
    public const string OpenScreenVariable = ScreenOpener.Variable;

    /// <summary>Set to a frame number N, the day's quota is met on frame N: a way to look at the quota panel or the win screen.</summary>
    public const string FillDayVariable = "SCRAP_SAUCER_FILL_DAY";

    public static void Attach(HostContext context, ServicesScene services)
    {
        var pause = services.PauseMenu;
        pause.onFullscreenRequested += context.RequestFullscreenToggle;
        ScreenOpener.Attach(context, services);
        if (int.TryParse(Environment.GetEnvironmentVariable(FillDayVariable), out var fillAt) && fillAt > 0)
        {
            var frame = 0;
            context.FrameStarting += () =>
            {
                if (++frame == fillAt)
                {
                    // Meeting the quota is the player's doing: the title card has gone by then.
                    services.TitleCard.HideNow();
                    // A part past the quota counts for nothing; no day asks for this many.
                    for (var i = 0; i < 100_000; i++)
                    {
                        services.DayFiller.AddPart();
                    }
                }
            };
        }

        if (int.TryParse(Environment.GetEnvironmentVariable(OpenPauseVariable), out var openAt) && openAt > 0)
        {
            var frame = 0;
            context.FrameStarting += () =>
            {
                if (++frame == openAt)
                {
                    pause.Open();
                }
            };
        }
    }
}
