/*
 * Registers the settings, stars and milestones as callbacks, so their values are worked out when a
 * callback runs, not when Attach does. The settings come from the PlayerSettings object fetched
 * once for the world, while stars and milestones are looked up afresh on each call.
 */
using System.Text.Json.Nodes;
using ScrapSaucer.Desktop.Hosting;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Game.Milestones;
using ScrapSaucer.Game.Scenes;
using ScrapSaucer.Game.Settings;

namespace ScrapSaucer.Desktop.GameHost;

/// <summary>The report's view of what outlasts a run: the settings in force, each level's stars and the milestones reached.</summary>
internal static class ProgressReport
{
    public static void Attach(World world, HostContext context, ServicesScene services)
    {
        var settings = PlayerSettings.Of(world);
        context.AddReportValue("settings", () => ReportValue.Json(Settings(settings)));
        context.AddReportValue("stars", () =>
        {
            // Fetched inside the callback, so a Progress object replaced after Attach is still the
            // one reported.
            var progress = services.Screens.Progress;
            var stars = new List<KeyValuePair<string, double>>();
            foreach (var level in progress.Levels)
            {
                stars.Add(new KeyValuePair<string, double>(level, progress.Stars(level)));
            }

            return ReportValue.Named(stars);
        });
        context.AddReportValue("milestones", () =>
        {
            // Built anew on each call, because a JsonNode can have only one parent; with nothing
            // reached the array is empty.
            var reached = new JsonArray();
            foreach (var milestone in MilestoneList.All)
            {
                if (MilestoneTracker.IsReached(milestone))
                {
                    reached.Add(milestone.Id);
                }
            }

            return ReportValue.Json(reached);
        });
    }

    /// <summary>
    /// A null AntiAliasing means the player has not chosen, and the value in force then replaces
    /// the entry from ToJson.
    /// </summary>
    private static JsonObject Settings(PlayerSettings player)
    {
        var json = SettingsFile.ToJson(player.Current);
        // "auto" in the file; the report names the choice the window made.
        json["antiAliasing"] = SettingsNames.Of(player.Current.AntiAliasing ?? player.AntiAliasingInForce);
        return json;
    }
}
