/*
 * Writes each analytics call as one line of JSON to a local log that is rotated by size. Every
 * report goes through Begin, which opens the line and its arguments object, then adds its own
 * fields, and ends with End, which closes the line and hands it to Append. All reports share one
 * buffer and one JSON writer, so they must be made one at a time, each finished before the next. A
 * failed write turns the output off for the life of the object, after which Begin returns null and
 * reports are skipped.
 */
using System.Buffers;
using System.Globalization;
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
/// A report allocates nothing: its line is written into one reused buffer and appended through a file kept open.
/// </summary>
public sealed class JsonLinesAnalytics : WorldSystem, IAnalyticsSdk, IDisposable
{
    public const string FileName = "analytics.jsonl";
    public const string PreviousFileName = "analytics.1.jsonl";
    public const long RotateBytes = 1024 * 1024;
    public const float InitializationDelay = 0.5f;

    private readonly string _path;
    private readonly string _previousPath;
    private readonly string _session;
    private readonly Action<string> _warn;
    /// <summary>
    /// Holds the current line only; 512 bytes is the starting size, and a longer line makes it
    /// grow.
    /// </summary>
    private readonly ArrayBufferWriter<byte> _line = new(512);
    private readonly Utf8JsonWriter _json;
    private FileStream? _file;
    /// <summary>
    /// Kept in step with the file by Append, so the size check needs no call to the file system.
    /// </summary>
    private long _fileLength;
    private bool _failed;

    public JsonLinesAnalytics(World world, string dataDirectory, Action<string> warn)
        : base(world)
    {
        _path = Path.Combine(dataDirectory, FileName);
        _previousPath = Path.Combine(dataDirectory, PreviousFileName);
        // Made once per instance, so lines of different runs can be told apart in a file that
        // outlives them.
        _session = Guid.NewGuid().ToString("N");
        _warn = warn;
        _json = new Utf8JsonWriter(_line);
    }

    public event Action? Initialized;

    public bool IsInitialized { get; private set; }

    public int Reports { get; private set; }

    public override void AfterUpdate(float deltaTime)
    {
        // Raised once, at the first update where world time has reached the delay. The flag is set
        // before the event, so handlers already see it as true. Reports do not wait for it: one
        // made earlier is still written.
        if (!IsInitialized && World.Time.TimeAsDouble >= InitializationDelay)
        {
            IsInitialized = true;
            Initialized?.Invoke();
        }
    }

    public void MainMenuLoaded() => WriteEmpty("MainMenuLoaded");

    public void LevelStarted(int levelId)
    {
        if (Begin("LevelStarted") is { } json)
        {
            json.WriteNumber("levelId", levelId);
            End();
        }
    }

    public void LevelFailed() => WriteEmpty("LevelFailed");

    public void LevelCompleted() => WriteEmpty("LevelCompleted");

    public void GameplayStarted() => WriteEmpty("GameplayStarted");

    public void TutorialStepStarted(int step)
    {
        if (Begin("TutorialStepStarted") is { } json)
        {
            json.WriteNumber("step", step);
            End();
        }
    }

    public void TutorialStepCompleted() => WriteEmpty("TutorialStepCompleted");

    public void ItemUpgraded(ItemUpgradeKind upgradeKind, string itemId, int itemLevel, AnalyticsReason reason, string? triggeringEventId)
    {
        if (Begin("ItemUpgraded") is { } json)
        {
            json.WriteString("upgradeKind", AnalyticsNames.Of(upgradeKind));
            json.WriteString("itemId", itemId);
            json.WriteNumber("itemLevel", itemLevel);
            WriteReason(json, reason, triggeringEventId);
            End();
        }
    }

    public void ItemObtained(string itemId, int itemLevel, AnalyticsReason reason, string? triggeringEventId)
    {
        if (Begin("ItemObtained") is { } json)
        {
            json.WriteString("itemId", itemId);
            json.WriteNumber("itemLevel", itemLevel);
            WriteReason(json, reason, triggeringEventId);
            End();
        }
    }

    public void MilestoneReached(string milestoneId, int milestonesReached)
    {
        if (Begin("MilestoneReached") is { } json)
        {
            json.WriteString("milestoneId", milestoneId);
            json.WriteNumber("milestonesReached", milestonesReached);
            End();
        }
    }

    public void DayStarted(int levelId, int day, int quota)
    {
        if (Begin("DayStarted") is { } json)
        {
            json.WriteNumber("levelId", levelId);
            json.WriteNumber("day", day);
            json.WriteNumber("quota", quota);
            End();
        }
    }

    public void DayCompleted(int levelId, int day, int quota, int partsDelivered)
    {
        if (Begin("DayCompleted") is { } json)
        {
            json.WriteNumber("levelId", levelId);
            json.WriteNumber("day", day);
            json.WriteNumber("quota", quota);
            json.WriteNumber("partsDelivered", partsDelivered);
            End();
        }
    }

    public void ResourceFlow(ResourceFlowKind flowKind, string currency, float flowAmount, float finalAmount, AnalyticsReason reason, string? triggeringEventId)
    {
        if (Begin("ResourceFlow") is { } json)
        {
            json.WriteString("flowKind", AnalyticsNames.Of(flowKind));
            json.WriteString("currency", currency);
            json.WriteNumber("flowAmount", flowAmount);
            json.WriteNumber("finalAmount", finalAmount);
            WriteReason(json, reason, triggeringEventId);
            End();
        }
    }

    /// <summary>Closes the file; a report after this opens it again.</summary>
    public void Dispose()
    {
        // Clearing the field is what makes the next Append open the file again.
        _file?.Dispose();
        _file = null;
    }

    private static void WriteReason(Utf8JsonWriter json, AnalyticsReason reason, string? triggeringEventId)
    {
        json.WriteString("reason", AnalyticsNames.Of(reason));
        // The key is written even without an event id, so every line that has a reason also has
        // this field.
        if (triggeringEventId is null)
        {
            json.WriteNull("triggeringEventId");
        }
        else
        {
            json.WriteString("triggeringEventId", triggeringEventId);
        }
    }

    private void WriteEmpty(string operation)
    {
        if (Begin(operation) is not null)
        {
            End();
        }
    }

    /// <summary>Starts a report's line up to its open arguments object; null once writing has failed.</summary>
    private Utf8JsonWriter? Begin(string operation)
    {
        // Counted before the failure check, so the number includes reports that are not written.
        Reports++;
        if (_failed)
        {
            return null;
        }

        // Both resets are needed: the buffer forgets the last line, and the writer forgets its
        // nesting, so a line left half built cannot spoil this one.
        _line.ResetWrittenCount();
        _json.Reset(_line);
        _json.WriteStartObject();
        // The round-trip format of a UTC time takes 33 bytes, so 48 are enough.
        Span<byte> time = stackalloc byte[48];
        DateTimeOffset.UtcNow.TryFormat(time, out var timeLength, "O", CultureInfo.InvariantCulture);
        _json.WriteString("time", time[..timeLength]);
        // Rounded to milliseconds, so 12.34567 is written as 12.346.
        _json.WriteNumber("gameTime", Math.Round(World.Time.TimeAsDouble, 3));
        _json.WriteString("session", _session);
        _json.WriteString("operation", operation);
        _json.WriteStartObject("arguments");
        return _json;
    }

    /// <summary>
    /// Call only after Begin has returned a writer, since it closes the two objects that Begin left
    /// open: first the arguments, then the line itself.
    /// </summary>
    private void End()
    {
        _json.WriteEndObject();
        _json.WriteEndObject();
        // The writer's bytes count as written in the buffer only after the flush, so the newline
        // must come after it to land at the end.
        _json.Flush();
        "\n"u8.CopyTo(_line.GetSpan(1));
        _line.Advance(1);
        // Only I/O and access errors are absorbed here; any other exception reaches the caller of
        // the report.
        try
        {
            Append(_line.WrittenSpan);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // One warning, then the game goes on without analytics rather than failing.
            _failed = true;
            _file?.Dispose();
            _file = null;
            _warn($"cannot write {FileName}: {e.Message}; analytics are off for this run");
        }
    }

    private void Append(ReadOnlySpan<byte> line)
    {
        // Opened on the first report. The length starts from what the file already holds, so lines
        // of earlier runs count towards the rotation.
        if (_file is null)
        {
            _file = SafeFileOpener.OpenAppend(_path, FileName);
            _fileLength = _file.Length;
        }

        // A line that exactly fills the limit stays: 1048476 + 100 is 1048576, while 1048500 + 100
        // rotates first. An empty file is never rotated, so a line longer than the limit is still
        // written whole.
        if (_fileLength > 0 && _fileLength + line.Length > RotateBytes)
        {
            // Closed before the move, since an open handle can block the rename on some systems.
            // The field is cleared too, so a failed move does not leave a closed stream in it.
            _file.Dispose();
            _file = null;
            File.Move(_path, _previousPath, overwrite: true);
            _file = SafeFileOpener.OpenAppend(_path, FileName);
            _fileLength = _file.Length;
        }

        // The stream is unbuffered, so each line reaches the file as it is written.
        _file.Write(line);
        // Added only after the write has succeeded; the line's newline is already part of its
        // length.
        _fileLength += line.Length;
    }
}
