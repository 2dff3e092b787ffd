/*
 * Walks the records once, keeping the open step, level and day of each session in a
 * SessionProgress and adding to tallies shared by all sessions. A completion is matched to the
 * latest start in its own session, so the records must come in time order, as AnalyticsLogReader
 * leaves them, and interleaved sessions do not disturb each other. After the walk the tallies
 * become the rows of a PlaySummary. Arguments are read without checks here, since
 * AnalyticsLineRules has already made them.
 */
namespace ScrapSaucer.Tools.Insights;

/// <summary>
/// Sums up analytics records. Times are game seconds within one session: a level from its LevelStarted to its
/// LevelCompleted, a day from its DayStarted to its DayCompleted. A completion whose start is not in the files
/// still counts, without a time.
/// </summary>
public static class PlaySummaryBuilder
{
    private const string Currency = "Coins";

    public static PlaySummary Build(AnalyticsLog log, Func<int, string> levelName)
    {
        var sessions = new Dictionary<string, SessionProgress>(StringComparer.Ordinal);
        // Each step holds the set of sessions that entered it, so a session that repeats a step
        // counts once.
        var stepSessions = new SortedDictionary<int, HashSet<string>>();
        var stepCompleted = new Dictionary<int, HashSet<string>>();
        var levels = new SortedDictionary<int, Tally>();
        var days = new SortedDictionary<(int Level, int Day), Tally>();
        var upgrades = new SortedDictionary<string, (int Count, int Highest)>(StringComparer.Ordinal);
        var skins = new SortedDictionary<string, int>(StringComparer.Ordinal);
        double earned = 0, spent = 0;
        int earnings = 0, spends = 0;

        foreach (var record in log.Records)
        {
            if (!sessions.TryGetValue(record.Session, out var session))
            {
                sessions[record.Session] = session = new SessionProgress();
            }

            switch (record.Operation)
            {
                case "TutorialStepStarted":
                    var step = record.Int("step");
                    session.TutorialStep = step;
                    SetOf(stepSessions, step).Add(record.Session);
                    break;
                // The step comes from the session's latest TutorialStepStarted; with none, the
                // line adds nothing. Completed sessions are therefore a subset of those that
                // entered the step.
                case "TutorialStepCompleted" when session.TutorialStep is { } current:
                    SetOf(stepCompleted, current).Add(record.Session);
                    break;
                case "LevelStarted":
                    session.Level = record.Int("levelId");
                    session.LevelStartedAt = record.GameTime;
                    TallyOf(levels, session.Level.Value).Starts++;
                    break;
                // The level and its start come from the session: started at 12 and completed at
                // 95.5 gives 83.5 seconds. Clearing the level keeps a second completion from
                // counting until another start.
                case "LevelCompleted" when session.Level is { } level:
                    TallyOf(levels, level).Complete(record.GameTime - session.LevelStartedAt);
                    session.Level = null;
                    break;
                case "DayStarted":
                    var started = (record.Int("levelId"), record.Int("day"));
                    session.Day = started;
                    session.DayStartedAt = record.GameTime;
                    var startedDay = TallyOf(days, started);
                    startedDay.Starts++;
                    // Overwritten each time, so the latest record's quota stands, while parts add
                    // up over completions.
                    startedDay.Quota = record.Int("quota");
                    break;
                case "DayCompleted":
                    var ended = (record.Int("levelId"), record.Int("day"));
                    var endedDay = TallyOf(days, ended);
                    // Only the day still open in this session gives a time; for another day, or
                    // none, null is passed instead.
                    endedDay.Complete(session.Day == ended ? record.GameTime - session.DayStartedAt : null);
                    endedDay.Quota = record.Int("quota");
                    endedDay.Parts += record.Int("partsDelivered");
                    session.Day = null;
                    break;
                case "ItemUpgraded":
                    var item = record.Text("itemId");
                    // A new item starts from (0, 0), so upgrades to levels 2, 3 and 2 end as count
                    // 3, highest 3.
                    var (count, highest) = upgrades.GetValueOrDefault(item);
                    upgrades[item] = (count + 1, Math.Max(highest, record.Int("itemLevel")));
                    break;
                case "ItemObtained":
                    var skin = record.Text("itemId");
                    skins[skin] = skins.GetValueOrDefault(skin) + 1;
                    break;
                case "ResourceFlow" when record.Text("currency") == Currency:
                    // A flow kind other than Source or Sink changes neither total.
                    if (record.Text("flowKind") == "Source")
                    {
                        earned += record.Number("flowAmount");
                        earnings++;
                    }
                    else if (record.Text("flowKind") == "Sink")
                    {
                        spent += record.Number("flowAmount");
                        spends++;
                    }

                    break;
            }
        }

        // The sorted dictionaries set the order of the rows: steps and levels ascending, days by
        // level and then by day, items by ordinal id. A step that no session completed has no set,
        // hence the fallback to 0.
        return new PlaySummary
        {
            Sessions = sessions.Count,
            Lines = log.Lines,
            BadLines = log.BadLines,
            DuplicateLines = log.DuplicateLines,
            Funnel = stepSessions.Select(s => new FunnelStep(s.Key, s.Value.Count, stepCompleted.GetValueOrDefault(s.Key)?.Count ?? 0)).ToList(),
            Levels = levels.Select(l => new LevelFigures(l.Key, levelName(l.Key), l.Value.Starts, l.Value.Completions, l.Value.Median())).ToList(),
            Days = days.Select(d => new DayFigures(d.Key.Level, levelName(d.Key.Level), d.Key.Day, d.Value.Starts, d.Value.Completions, d.Value.Quota, d.Value.Parts, d.Value.Median())).ToList(),
            Purchases = new PurchaseFigures(
                upgrades.Select(u => new PurchaseCount(u.Key, u.Value.Count, u.Value.Highest)).ToList(),
                skins.Select(s => new PurchaseCount(s.Key, s.Value, 1)).ToList()),
            Coins = new CoinFigures(earned, earnings, spent, spends),
        };
    }

    private static HashSet<string> SetOf(IDictionary<int, HashSet<string>> sets, int key)
    {
        if (!sets.TryGetValue(key, out var set))
        {
            sets[key] = set = new HashSet<string>(StringComparer.Ordinal);
        }

        return set;
    }

    /// <summary>
    /// Adds a missing tally before returning it, so the caller's changes land in the dictionary's
    /// own object.
    /// </summary>
    private static Tally TallyOf<TKey>(IDictionary<TKey, Tally> tallies, TKey key)
    {
        if (!tallies.TryGetValue(key, out var tally))
        {
            tallies[key] = tally = new Tally();
        }

        return tally;
    }
}
