using System.Globalization;
using System.Text;
using System.Text.Json;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Platform;
using ScrapSaucer.Engine.Storage.Files;

namespace ScrapSaucer.Desktop.Analytics;

/// <summary>
/// The desktop's analytics: each report is appended as one JSON line (time, session, operation, arguments) to
/// analytics.jsonl in the data directory. It becomes initialised a moment after start, as a real SDK does, so the
/// game's waiting path runs. Nothing leaves the machine. At <see cref="RotateBytes"/> the file becomes
/// analytics.1.jsonl (replacing the one before), so the two together never hold much more than twice that.
/// </summary>
public sealed class JsonLinesAnalytics : WorldSystem, IAnalyticsSdk
{
    public const string FileName = "analytics.jsonl";
    public const string PreviousFileName = "analytics.1.jsonl";
    public const long RotateBytes = 1024 * 1024;
    public const float InitializationDelay = 0.5f;

    private readonly string _path;
    private readonly string _previousPath;
    private readonly string _session;
    private readonly Action<string> _warn;
    private bool _failed;

    public JsonLinesAnalytics(World world, string dataDirectory, Action<string> warn)
        : base(world)
    {
        _path = Path.Combine(dataDirectory, FileName);
        _previousPath = Path.Combine(dataDirectory, PreviousFileName);
        _session = Guid.NewGuid().ToString("N");
        _warn = warn;
    }

    public event Action? Initialized;

    public bool IsInitialized { get; private set; }

    public int Reports { get; private set; }

    public override void AfterUpdate(float deltaTime)
    {
        if (!IsInitialized && World.Time.TimeAsDouble >= InitializationDelay)
        {
            IsInitialized = true;
            Initialized?.Invoke();
        }
    }

    public void MainMenuLoaded() => Write("MainMenuLoaded");

    public void LevelStarted(int levelId) => Write("LevelStarted", ("levelId", levelId));

    public void LevelFailed() => Write("LevelFailed");

    public void LevelCompleted() => Write("LevelCompleted");

    public void GameplayStarted() => Write("GameplayStarted");

    public void TutorialStepStarted(int step) => Write("TutorialStepStarted", ("step", step));

    public void TutorialStepCompleted() => Write("TutorialStepCompleted");

    public void ItemUpgraded(ItemUpgradeKind upgradeKind, string itemId, int itemLevel, AnalyticsReason reason, string? triggeringEventId) =>
        Write("ItemUpgraded", ("upgradeKind", upgradeKind.ToString()), ("itemId", itemId), ("itemLevel", itemLevel), ("reason", reason.ToString()), ("triggeringEventId", triggeringEventId));

    public void ItemObtained(string itemId, int itemLevel, AnalyticsReason reason, string? triggeringEventId) =>
        Write("ItemObtained", ("itemId", itemId), ("itemLevel", itemLevel), ("reason", reason.ToString()), ("triggeringEventId", triggeringEventId));

    public void MilestoneReached(string milestoneId, int milestonesReached) =>
        Write("MilestoneReached", ("milestoneId", milestoneId), ("milestonesReached", milestonesReached));

    public void DayStarted(int levelId, int day, int quota) =>
        Write("DayStarted", ("levelId", levelId), ("day", day), ("quota", quota));

    public void DayCompleted(int levelId, int day, int quota, int partsDelivered) =>
        Write("DayCompleted", ("levelId", levelId), ("day", day), ("quota", quota), ("partsDelivered", partsDelivered));

    public void ResourceFlow(ResourceFlowKind flowKind, string currency, float flowAmount, float finalAmount, AnalyticsReason reason, string? triggeringEventId) =>
        Write("ResourceFlow", ("flowKind", flowKind.ToString()), ("currency", currency), ("flowAmount", flowAmount), ("finalAmount", finalAmount), ("reason", reason.ToString()), ("triggeringEventId", triggeringEventId));

    private void Write(string operation, params (string Name, object? Value)[] arguments)
    {
        Reports++;
        if (_failed)
        {
            return;
        }

        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", DateTimeOffset.UtcNow.ToString("O", CultureInfo.InvariantCulture));
            json.WriteNumber("gameTime", Math.Round(World.Time.TimeAsDouble, 3));
            json.WriteString("session", _session);
            json.WriteString("operation", operation);
            json.WriteStartObject("arguments");
            foreach (var (name, value) in arguments)
            {
                switch (value)
                {
                    case null: json.WriteNull(name); break;
                    case int i: json.WriteNumber(name, i); break;
                    case float f: json.WriteNumber(name, f); break;
                    default: json.WriteString(name, value.ToString()); break;
                }
            }

            json.WriteEndObject();
            json.WriteEndObject();
        }

        buffer.WriteByte((byte)'\n');
        try
        {
            var file = SafeFileOpener.OpenAppend(_path, FileName);
            if (file.Length > 0 && file.Length + buffer.Length > RotateBytes)
            {
                file.Dispose();
                File.Move(_path, _previousPath, overwrite: true);
                file = SafeFileOpener.OpenAppend(_path, FileName);
            }

            using (file)
            {
                file.Write(buffer.GetBuffer(), 0, (int)buffer.Length);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // One warning, then the game goes on without analytics rather than failing.
            _failed = true;
            _warn($"cannot write {FileName}: {e.Message}; analytics are off for this run");
        }
    }
}
