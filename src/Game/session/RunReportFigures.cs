/*
 * Registers named readers for a run's figures with a SessionFigures, taking them from the run's
 * counters, the saved statistics and the scene's services. Registering reads none of the figures:
 * each lambda fetches its value when the report calls it, so the numbers are those of that moment.
 * The order of the calls is the order of the report.
 */
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Game.AnalyticsEvents;
using ScrapSaucer.Game.Foundation;
using ScrapSaucer.Game.Save;
using ScrapSaucer.Game.Scenes;
using ScrapSaucer.Game.Skins;

namespace ScrapSaucer.Game.Session;

/// <summary>The game's figures of a run, under the report's names and in its order; each follows from the game alone.</summary>
internal static class RunReportFigures
{
    public static void Add(SessionFigures report, World world, ServicesScene services)
    {
        // Looked up once and shared by the lambdas below, which read its properties again at each
        // call.
        var figures = RunFigures.Of(world);
        report.AddNumber("levelNumber", () => Statistics.CurrentLevelNumber);
        report.AddNumber("daysCompleted", () => figures.DaysCompleted);
        report.AddNumber("partsCollected", () => figures.PartsCollected);
        report.AddNumber("partsDelivered", () => figures.PartsDelivered);
        report.AddNumber("coins", () => services.MoneyCounter.CurrentValue);
        report.AddNumber("buildingsBroken", () => figures.BuildingsBroken);
        report.AddNumber("upgradesBought", () => figures.UpgradesBought);
        report.Add("levelSeconds", () => ReportValue.List(figures.LevelSeconds));
        report.Add("upgradeLevels", () => ReportValue.Named(SavedUpgradeLevels.Read()));
        report.AddNumber("savedDay", () => Statistics.CurrentDayIndex);
        report.Add("surface", () => ReportValue.Text(services.SurfaceReadout.Value));
        report.Add("skin", () => ReportValue.Text(Statistics.SkinName(Statistics.GetActiveUfoSkin())));
        report.AddNumber("skinsOwned", SkinsOwned);
        report.AddNumber("tutorialStepsCompleted", () => figures.TutorialStepsCompleted);
        report.AddNumber("units", () => figures.Units);
        // Called last, so settings, stars and milestones follow the figures above.
        ProgressReport.Add(report, world, services);
    }

    /// <summary>
    /// Asks the statistics about each value of the skin enum and counts those owned, so a newly
    /// declared skin is included without a change here. With three owned the reader returns 3.
    /// </summary>
    private static double SkinsOwned()
    {
        var owned = 0;
        foreach (var skin in Enum.GetValues<UFOSkins>())
        {
            owned += Statistics.IsSkinOwned(skin) ? 1 : 0;
        }

        return owned;
    }
}
