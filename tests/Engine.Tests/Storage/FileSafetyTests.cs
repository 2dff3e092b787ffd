/*
 * Exercises capped reading, appending, atomic replacement and folder locking against real files in
 * a temporary directory. Plant puts an awkward entry at a path, such as a pipe, link or folder,
 * and the test then checks both the refusal and that nothing else changed. FailingAfter simulates
 * a disk that fills up partway through a write. Tests that need Unix entries return early or skip
 * those parts on Windows, so a pass there says nothing about them.
 */
using System.Diagnostics;
using ScrapSaucer.Engine.Storage.Files;

namespace ScrapSaucer.Engine.Tests.Storage;

/// <summary>The file layer under every reader and writer of the game: what it refuses, and that it never blocks or follows.</summary>
public sealed class FileSafetyTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so each gets a directory of its own.
    /// </summary>
    private readonly TempDirectory _dir = new();

    public void Dispose() => _dir.Dispose();

    private string PathOf(string name) => Path.Combine(_dir.Path, name);

    /// <summary>Something other than a regular file where one is read; each is refused by name and never waited on.</summary>
    public static TheoryData<string, string> Unreadable => new()
    {
        { "pipe", "is a pipe, socket or device" },
        { "link to a device", "is a pipe, socket or device" },
        { "folder", "is a folder" },
        { "too large", "is 16 MB, more than the 1 MB a file may have" },
    };

    [Theory]
    [MemberData(nameof(Unreadable))]
    public async Task TheCappedReaderRefusesWhatIsNotASmallRegularFileByName(string plant, string expected)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        var path = PathOf("level.json");
        Plant(plant, path);

        var reader = new CappedReader(fileCap: 1024 * 1024);
        // Opening a pipe that has no writer can block for ever. Running the read on another thread
        // with a time limit turns such a hang into a failed test.
        var refused = await Assert.ThrowsAsync<FileRefusedException>(() => Task.Run(() => reader.Read(path, "content/levels/level.json")).WaitAsync(TimeSpan.FromSeconds(20)));

        Assert.Equal("content/levels/level.json " + expected, refused.Message);
        // A refused file adds nothing to the running total.
        Assert.Equal(0, reader.TotalRead);
    }

    [Fact]
    public void TheCappedReaderKeepsItsTotalAcrossFilesAndRefusesALinkWhenAskedTo()
    {
        File.WriteAllBytes(PathOf("a"), new byte[600]);
        File.WriteAllBytes(PathOf("b"), new byte[600]);
        // Each file of 600 bytes fits the file cap, but the second would bring the total to 1200,
        // over 1000.
        var reader = new CappedReader(fileCap: 1000, totalCap: 1000);

        Assert.Equal(600, reader.Read(PathOf("a"), "a").Length);
        var refused = Assert.Throws<FileRefusedException>(() => reader.Read(PathOf("b"), "b"));
        Assert.Equal("b would take the files read to more than 1000 bytes in all", refused.Message);

        if (!OperatingSystem.IsWindows())
        {
            File.CreateSymbolicLink(PathOf("link"), PathOf("a"));
            // Links are followed by default; the next line shows that this has to be switched off
            // explicitly.
            Assert.Equal(600, new CappedReader().Read(PathOf("link"), "link").Length);
            Assert.Contains("symbolic link", Assert.Throws<FileRefusedException>(() => new CappedReader().Read(PathOf("link"), "link", followLink: false)).Message, StringComparison.Ordinal);
        }

        // A missing file keeps its ordinary exception, so callers can tell it from a refusal.
        Assert.Throws<FileNotFoundException>(() => reader.Read(PathOf("missing"), "missing"));
    }

    public static TheoryData<string> NotAppendable => new() { "pipe", "link to a file", "folder" };

    [Theory]
    [MemberData(nameof(NotAppendable))]
    public async Task AppendingRefusesLinksPipesAndFoldersWithoutTouchingWhatTheyLeadTo(string plant)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        var victim = PathOf("victim");
        File.WriteAllText(victim, "precious");
        var path = PathOf("run.log");
        // The case name has to be translated to Plant's own key. Unmatched, it would fall into
        // Plant's default and create a regular file, which appending accepts.
        Plant(plant == "link to a file" ? "link to victim" : plant, path);

        await Assert.ThrowsAsync<FileRefusedException>(() => Task.Run(() => SafeFileOpener.OpenAppend(path, "run.log")).WaitAsync(TimeSpan.FromSeconds(20)));

        Assert.Equal("precious", File.ReadAllText(victim));
    }

    [Fact]
    public void AppendingAddsToTheEndOfARegularFileAndCreatesAMissingOne()
    {
        var path = PathOf("analytics.jsonl");
        foreach (var line in new[] { "one\n", "two\n" })
        {
            // Disposed at the end of each round, so the second round opens an existing file while
            // the first had to create it.
            using var stream = SafeFileOpener.OpenAppend(path, "analytics.jsonl");
            stream.Write(System.Text.Encoding.ASCII.GetBytes(line));
        }

        Assert.Equal("one\ntwo\n", File.ReadAllText(path));
    }

    [Fact]
    public void TheAtomicWriterReplacesALinkInsteadOfWritingThroughItAndLeavesNoTempFiles()
    {
        var victim = PathOf("victim");
        File.WriteAllText(victim, "precious");
        var target = PathOf("report.json");
        if (!OperatingSystem.IsWindows())
        {
            File.CreateSymbolicLink(target, victim);
        }

        var warnings = new List<string>();
        var writer = new AtomicFileWriter(warnings.Add);
        // The first write meets the link, where there is one, and the second a regular file, so
        // both kinds of replacement are covered.
        writer.Write(target, "{}"u8);
        writer.Write(target, "{ }"u8);

        Assert.Equal("precious", File.ReadAllText(victim));
        Assert.Equal(FileKind.Regular, FileKinds.Of(target));
        Assert.Equal("{ }", File.ReadAllText(target));
        // An exact listing also catches a leftover temporary file, whatever its name.
        Assert.Equal(["report.json", "victim"], Directory.GetFileSystemEntries(_dir.Path).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.Empty(warnings);

        Directory.CreateDirectory(PathOf("folder"));
        // A folder can't be replaced by a file, so this fails after the earlier successes; the
        // search below checks that no temporary file remains.
        Assert.Throws<IOException>(() => writer.Write(PathOf("folder"), "{}"u8));
        Assert.Empty(Directory.GetFiles(_dir.Path, "*.tmp", SearchOption.AllDirectories));
    }

    /// <summary>
    /// The faults fall before the first byte, partway, and one byte short of the 8192 written.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3000)]
    [InlineData(8191)]
    public void AWriteThatFailsMidwayLeavesTheOldFileWholeAndNoTemporaryFile(int bytesBeforeTheFault)
    {
        var path = PathOf("progress.store");
        File.WriteAllText(path, "old and good");
        var warnings = new List<string>();
        // The second argument reports a folder sync error, with null for none; the third wraps the
        // stream being written, which lets the fault in.
        var writer = new AtomicFileWriter(warnings.Add, _ => null, file => new FailingAfter(file, bytesBeforeTheFault));

        var fault = Assert.Throws<IOException>(() => writer.Write(path, new byte[8192]));

        Assert.Equal("No space left on device", fault.Message);
        Assert.Equal("old and good", File.ReadAllText(path));
        Assert.Equal(["progress.store"], Directory.GetFileSystemEntries(_dir.Path).Select(Path.GetFileName));
        Assert.Empty(warnings);
    }

    [Fact]
    public void AFolderThatCannotBeSyncedIsWarnedAboutOnceAndTheWritesStillLand()
    {
        var warnings = new List<string>();
        var writer = new AtomicFileWriter(warnings.Add, _ => "Input/output error");

        for (var i = 0; i < 3; i++)
        {
            writer.Write(PathOf("progress.store"), [(byte)i]);
        }

        // All three syncs fail, but Single accepts just one warning.
        Assert.Contains("Could not sync the folder", Assert.Single(warnings), StringComparison.Ordinal);
        Assert.Equal([2], File.ReadAllBytes(PathOf("progress.store")));
    }

    [Fact]
    public void ASecondLockOnTheSameFolderIsRefusedWithTheHoldersProcessIdAndFreedWhenTheHolderLetsGo()
    {
        using (var first = DataFolderLock.TryTake(_dir.Path, out var none))
        {
            Assert.NotNull(first);
            Assert.Null(none);
            // The refusal holds even within one process, so the lock isn't merely a check for
            // another process.
            Assert.Null(DataFolderLock.TryTake(_dir.Path, out var holder));
            if (!OperatingSystem.IsWindows())
            {
                Assert.Equal(Environment.ProcessId, holder);
            }
        }

        // Taken after the using block has released the first lock, and without deleting anything
        // in between.
        using var again = DataFolderLock.TryTake(_dir.Path, out _);
        Assert.NotNull(again);
    }

    /// <summary>
    /// The default arm serves "too large", but also catches any misspelt key.
    /// </summary>
    private void Plant(string plant, string path)
    {
        switch (plant)
        {
            case "pipe":
                using (var mkfifo = Process.Start("mkfifo", [path])!)
                {
                    // The pipe exists for certain only once the command has exited.
                    mkfifo.WaitForExit();
                }

                break;
            case "link to a device":
                // This device supplies zeros without end, so reading until the end would never
                // finish.
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "link to victim":
                File.CreateSymbolicLink(path, PathOf("victim"));
                break;
            case "folder":
                Directory.CreateDirectory(path);
                break;
            default:
                using (var stream = File.Create(path))
                {
                    // Sets the length without writing the content; 16 * 1024 * 1024 bytes is the
                    // 16 MB named in the expected message.
                    stream.SetLength(16 * 1024 * 1024);
                }

                break;
        }
    }

    /// <summary>Passes on the first bytes, then fails as a full disk does.</summary>
    private sealed class FailingAfter(Stream inner, int allowed) : Stream
    {
        /// <summary>
        /// Carried over between writes, so the fault comes at the same byte however the writer
        /// splits its data.
        /// </summary>
        private int _left = allowed;

        public override bool CanRead => false;

        public override bool CanSeek => false;

        public override bool CanWrite => true;

        public override long Length => inner.Length;

        public override long Position { get => inner.Position; set => throw new NotSupportedException(); }

        /// <summary>
        /// Sent through the span overload so that both ways of writing draw on the same allowance.
        /// </summary>
        public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

        public override void Write(ReadOnlySpan<byte> buffer)
        {
            var passed = Math.Min(_left, buffer.Length);
            // The part that fits is written before the throw, leaving a truly partial file: with
            // 3000 allowed, a write of 8192 stores 3000 and then fails.
            inner.Write(buffer[..passed]);
            _left -= passed;
            if (passed < buffer.Length)
            {
                throw new IOException("No space left on device");
            }
        }

        public override void Flush() => inner.Flush();

        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();
    }
}
