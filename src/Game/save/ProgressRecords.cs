using System.Collections.Concurrent;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Storage;

namespace ScrapSaucer.Game.Save;

/// <summary>
/// Saved records beside the fixed entries: each level's best time and whether it was finished, and the long-term
/// counters and reached flags of the milestones. Keys carry a prefix no fixed entry uses.
/// </summary>
public static class ProgressRecords
{
    private const string BestPrefix = "Level.Best.";
    private const string DonePrefix = "Level.Done.";
    private const string CountPrefix = "Milestone.Count.";
    private const string ReachedPrefix = "Milestone.Reached.";

    // Each key is made once: a milestone reached in play saves every counter, and a fresh key string per save would allocate in that frame.
    private static readonly ConcurrentDictionary<(string Prefix, string Name), string> Keys = new();

    private static IKeyValueStore Store => World.Current.Store;

    public static bool IsLevelDone(string level) => Store.GetInt(Key(DonePrefix, level), 0) != 0;

    /// <summary>Game seconds of the fastest finish; 0 when the level was never finished.</summary>
    public static float BestSeconds(string level)
    {
        var best = Store.GetFloat(Key(BestPrefix, level), 0f);
        return float.IsFinite(best) && best > 0f ? best : 0f;
    }

    /// <summary>Marks the level finished and keeps the time when it beats the best; true for a new best.</summary>
    public static bool RecordFinish(string level, float seconds)
    {
        var best = BestSeconds(level);
        var improved = seconds > 0f && (best <= 0f || seconds < best);
        using (Statistics.Batch())
        {
            Store.SetInt(Key(DonePrefix, level), 1);
            if (improved)
            {
                Store.SetFloat(Key(BestPrefix, level), seconds);
            }
        }

        return improved;
    }

    public static long Count(string milestoneCounter) => Math.Max(0, Store.GetInt(Key(CountPrefix, milestoneCounter), 0));

    public static void SaveCount(string milestoneCounter, long value) =>
        Store.SetInt(Key(CountPrefix, milestoneCounter), (int)Math.Clamp(value, 0, int.MaxValue));

    public static bool IsReached(string milestone) => Store.GetInt(Key(ReachedPrefix, milestone), 0) != 0;

    /// <summary>The key of a milestone's reached flag, for a caller that saves it in play and keeps the key from the load.</summary>
    public static string ReachedKey(string milestone) => Key(ReachedPrefix, milestone);

    /// <summary>Marks reached the milestone whose <see cref="ReachedKey"/> this is.</summary>
    public static void SaveReachedUnder(string reachedKey) => Store.SetInt(reachedKey, 1);

    private static string Key(string prefix, string name) => Keys.GetOrAdd((prefix, name), static key => key.Prefix + key.Name);
}
