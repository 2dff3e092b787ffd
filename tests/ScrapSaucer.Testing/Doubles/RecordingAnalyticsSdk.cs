/*
 * Stands in for the analytics SDK by turning each call into text at once and appending it to a
 * list. The interface methods format their arguments and pass them to Record, and tests read the
 * result through Calls or Lines. Text is built the same way under any system culture, so expected
 * lines can be written as plain strings.
 */
using System.Globalization;
using ScrapSaucer.Engine.Platform;

namespace ScrapSaucer.Testing;

/// <summary>
/// An SDK for tests: keeps every call in order. It starts uninitialised unless told otherwise;
/// <see cref="CompleteInitialization"/> sets the flag and raises the event.
/// </summary>
public sealed class RecordingAnalyticsSdk : IAnalyticsSdk
{
    /// <summary>
    /// Calls exposes this same list, so a reader holding it sees later calls arrive and sees it
    /// emptied by Clear.
    /// </summary>
    private readonly List<AnalyticsCall> _calls = new();

    /// <summary>
    /// Starting initialised raises no event, as nobody can have subscribed yet.
    /// </summary>
    public RecordingAnalyticsSdk(bool initialized = false) => IsInitialized = initialized;

    public event Action? Initialized;

    public bool IsInitialized { get; private set; }

    public IReadOnlyList<AnalyticsCall> Calls => _calls;

    /// <summary>How many handlers are subscribed to <see cref="Initialized"/>.</summary>
    public int InitializedSubscriberCount => Initialized?.GetInvocationList().Length ?? 0;

    /// <summary>Sets the initialised flag and raises the event (again, if called again).</summary>
    public void CompleteInitialization()
    {
        // The flag is set before the event is raised, so a handler that checks IsInitialized sees
        // true.
        IsInitialized = true;
        Initialized?.Invoke();
    }

    /// <summary>
    /// Forgets the calls only; the initialised flag and the event's subscribers stay.
    /// </summary>
    public void Clear() => _calls.Clear();

    /// <summary>The calls as lines, e.g. "LevelStarted 3".</summary>
    public List<string> Lines()
    {
        // A new list on each call, so lines taken earlier survive a Clear.
        var lines = new List<string>(_calls.Count);
        for (var i = 0; i < _calls.Count; i++)
        {
            lines.Add(_calls[i].ToString());
        }

        return lines;
    }

    /// <summary>
    /// The operation is the method's own name, so renaming a method changes the lines that tests
    /// compare against.
    /// </summary>
    public void MainMenuLoaded() => Record(nameof(MainMenuLoaded), string.Empty);

    public void LevelStarted(int levelId) => Record(nameof(LevelStarted), Format(levelId));

    public void LevelFailed() => Record(nameof(LevelFailed), string.Empty);

    public void LevelCompleted() => Record(nameof(LevelCompleted), string.Empty);

    public void GameplayStarted() => Record(nameof(GameplayStarted), string.Empty);

    public void TutorialStepStarted(int step) => Record(nameof(TutorialStepStarted), Format(step));

    public void TutorialStepCompleted() => Record(nameof(TutorialStepCompleted), string.Empty);

    /// <summary>
    /// Arguments are joined by single spaces in parameter order, with "-" for a null event id, as
    /// in "ItemUpgraded Upgrade Strength 1 Progression -". An id that contains a space is not
    /// quoted.
    /// </summary>
    public void ItemUpgraded(ItemUpgradeKind upgradeKind, string itemId, int itemLevel, AnalyticsReason reason, string? triggeringEventId) =>
        Record(nameof(ItemUpgraded), string.Join(' ', upgradeKind.ToString(), itemId, Format(itemLevel), reason.ToString(), triggeringEventId ?? "-"));

    public void ItemObtained(string itemId, int itemLevel, AnalyticsReason reason, string? triggeringEventId) =>
        Record(nameof(ItemObtained), string.Join(' ', itemId, Format(itemLevel), reason.ToString(), triggeringEventId ?? "-"));

    public void MilestoneReached(string milestoneId, int milestonesReached) =>
        Record(nameof(MilestoneReached), string.Join(' ', milestoneId, Format(milestonesReached)));

    public void DayStarted(int levelId, int day, int quota) =>
        Record(nameof(DayStarted), string.Join(' ', Format(levelId), Format(day), Format(quota)));

    public void DayCompleted(int levelId, int day, int quota, int partsDelivered) =>
        Record(nameof(DayCompleted), string.Join(' ', Format(levelId), Format(day), Format(quota), Format(partsDelivered)));

    public void ResourceFlow(ResourceFlowKind flowKind, string currency, float flowAmount, float finalAmount, AnalyticsReason reason, string? triggeringEventId) =>
        Record(nameof(ResourceFlow), string.Join(' ', flowKind.ToString(), currency, Format(flowAmount), Format(finalAmount), reason.ToString(), triggeringEventId ?? "-"));

    private static string Format(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The invariant culture keeps the decimal point: 2.5 is written "2.5" even where the system
    /// uses a comma, and 90 is written "90".
    /// </summary>
    private static string Format(float value) => value.ToString(CultureInfo.InvariantCulture);

    private void Record(string operation, string arguments) => _calls.Add(new AnalyticsCall(operation, arguments));
}
