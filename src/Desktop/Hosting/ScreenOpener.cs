using System.Globalization;
using ScrapSaucer.Game.Milestones;
using ScrapSaucer.Game.Scenes;

namespace ScrapSaucer.Desktop.Hosting;

/// <summary>
/// SCRAP_SAUCER_OPEN_SCREEN=NAME@N opens a menu screen on frame N, over the pause menu, for looking at it in a
/// screenshot: levelmap, milestones, finale, settings, credits, controls; "milestone" drops the first milestone's
/// plate instead, without saving anything.
/// </summary>
internal static class ScreenOpener
{
    public const string Variable = "SCRAP_SAUCER_OPEN_SCREEN";

    public static void Attach(HostContext context, ServicesScene services)
    {
        var value = Environment.GetEnvironmentVariable(Variable);
        if (string.IsNullOrEmpty(value))
        {
            return;
        }

        var at = value.LastIndexOf('@');
        var name = at > 0 ? value[..at] : value;
        var frameText = at > 0 ? value[(at + 1)..] : "30";
        if (!int.TryParse(frameText, NumberStyles.None, CultureInfo.InvariantCulture, out var openAt) || openAt < 1
            || (name != "milestone" && services.Screens.Named(name) is null))
        {
            context.Warn($"{Variable}: \"{value}\" is not NAME@FRAME with NAME one of levelmap, milestones, finale, settings, credits, controls, milestone; ignored.");
            return;
        }

        var frame = 0;
        context.FrameStarting += () =>
        {
            if (++frame != openAt)
            {
                return;
            }

            if (name == "milestone")
            {
                services.Screens.MilestonePlate.Announce(MilestoneList.All[0]);
                return;
            }

            services.PauseMenu.Open();
            services.Screens.Stack.Open(services.Screens.Named(name)!);
        };
    }
}
