using System.Text.Json.Nodes;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Game.Milestones;
using ScrapSaucer.Game.Scenes;
using ScrapSaucer.Game.Settings;

namespace ScrapSaucer.Game.Session;

/// <summary>The report's view of what outlasts a run: the settings in force, each level's stars and the milestones reached.</summary>
internal static class ProgressReport
{
    public static void Add(SessionFigures figures, World world, ServicesScene services)
    {
        var settings = PlayerSettings.Of(world);
        figures.Add("settings", () => ReportValue.Json(Settings(settings)));
        figures.Add("stars", () =>
        {
            var progress = services.Screens.Progress;
            var stars = new List<KeyValuePair<string, double>>();
            foreach (var level in progress.Levels)
            {
                stars.Add(new KeyValuePair<string, double>(level, progress.Stars(level)));
            }

            return ReportValue.Named(stars);
        });
        figures.Add("milestones", () =>
        {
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

    private static JsonObject Settings(PlayerSettings player)
    {
        var json = SettingsFile.ToJson(player.Current);
        // "auto" in the file; the report names the choice the window made.
        json["antiAliasing"] = SettingsNames.Of(player.Current.AntiAliasing ?? player.AntiAliasingInForce);
        return json;
    }
}
