using ScrapSaucer.Engine.Storage.Files;

namespace ScrapSaucer.Desktop.Replay;

/// <summary>Replay files on disk: read under a size cap with one-line refusals, written whole through the atomic writer.</summary>
public static class ReplayFile
{
    /// <summary>Twice what the recorder keeps at most, with room for the header and its saved progress.</summary>
    public const long MaxBytes = 2L * FrameStreamWriter.DefaultMaxBytes;

    /// <summary>Throws <see cref="ReplayException"/> with what is wrong (the caller names the file).</summary>
    public static ReplayRecording Load(string path)
    {
        byte[] bytes;
        try
        {
            bytes = new CappedReader(MaxBytes, MaxBytes).Read(path, "it");
        }
        catch (FileRefusedException e)
        {
            throw new ReplayException(e.Problem, e);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            throw new ReplayException("does not exist", e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ReplayException($"cannot be read ({e.Message})", e);
        }

        var recording = ReplayFormat.Read(bytes);
        // Read now, so a snapshot the game could not start from is refused before anything opens.
        ProgressSnapshot.Restore(recording.Header.Progress);
        return recording;
    }

    /// <summary>Throws <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/>; an old file stays whole.</summary>
    public static void Save(string path, ReplayRecording recording, Action<string> warn) =>
        new AtomicFileWriter(warn).Write(path, ReplayFormat.Write(recording));
}
