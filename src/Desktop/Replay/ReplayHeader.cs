namespace ScrapSaucer.Desktop.Replay;

/// <summary>What a replay must rebuild before its first frame: the build and content it needs, and how the run started.</summary>
public sealed record ReplayHeader
{
    public required string GameVersion { get; init; }

    /// <summary>The content folder's identity, see <see cref="ContentIdentity"/>.</summary>
    public required string ContentId { get; init; }

    public int Seed { get; init; }

    /// <summary>The level the run was asked to start on; null kept the saved one.</summary>
    public string? StartLevel { get; init; }

    /// <summary>The bot played: it is started again and decides from the world, as it did.</summary>
    public bool Autoplay { get; init; }

    public int CityCopies { get; init; } = 1;

    /// <summary>The saved-progress file as it was when the run started; empty when there was none.</summary>
    public byte[] Progress { get; init; } = [];

    /// <summary>A window replay steps the frames before this one without drawing them; headless plays them all.</summary>
    public int PlayFromFrame { get; init; }
}
