/*
 * Exercises the file-backed key-value store on real files in a temp directory, and runs the
 * contract shared with the in-memory store against both. Most tests write through one store and
 * then call Open again on the same directory, so the second instance shows what reached the disk.
 * Stores built by Open report into the shared _warnings list, so a test that opens several must
 * count their warnings together or clear the list in between. The damage tests change the store
 * file between two Open calls, then check the warning, the file moved aside and the defaults read
 * back.
 */
using System.Text;
using ScrapSaucer.Engine.Storage;
using ScrapSaucer.Engine.Storage.Files;

namespace ScrapSaucer.Engine.Tests.Storage;

public sealed class KeyValueStoreTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of this class for each test case, so every theory row starts
    /// with its own empty directory and warning list.
    /// </summary>
    private readonly TempDirectory _dir = new();
    /// <summary>
    /// Filled by the store through its warning callback; when it is still empty after a reopen, the
    /// file was accepted without complaint.
    /// </summary>
    private readonly List<string> _warnings = new();

    public void Dispose() => _dir.Dispose();

    public static TheoryData<string> StoreKinds => new() { "memory", "file" };

    /// <summary>
    /// Values that a textual number form can easily lose: negative zero, the smallest subnormal,
    /// the neighbour just below float.MaxValue, and the NaN and infinities that plain JSON numbers
    /// cannot express.
    /// </summary>
    public static TheoryData<float> Floats => new()
    {
        0.1f, -0f, 1e-45f, float.MaxValue, float.MinValue, MathF.BitDecrement(float.MaxValue), 123456.79f,
        float.NaN, float.PositiveInfinity, float.NegativeInfinity,
    };

    /// <summary>
    /// Covers the empty string, characters that need escaping, text outside ASCII with a surrogate
    /// pair, and a value that looks like JSON itself but must stay a string.
    /// </summary>
    public static TheoryData<string> Strings => new()
    {
        "", "UF03", "quote \" backslash \\ tab \t newline \n", "ÿé漢字 😀", "{\"int\": 5}",
    };

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(int.MinValue)]
    [InlineData(int.MaxValue)]
    public void IntsRoundTripAndSurviveARestart(int value)
    {
        // The first store is dropped without a flush or dispose, so the set itself has to write
        // the file.
        Open().SetInt("Money", value);
        var reopened = Open();
        // No row uses 99, so a lost key cannot pass for a stored value, as it could in the row for
        // 0 if the default were 0.
        Assert.Equal(value, reopened.GetInt("Money", 99));
        Assert.Empty(_warnings);
    }

    [Theory]
    [MemberData(nameof(Floats))]
    public void FloatsRoundTripBitForBitAndSurviveARestart(float value)
    {
        Open().SetFloat("Speed", value);
        var reopened = Open();
        // Compares bit patterns because float equality treats -0f and 0f as equal and would miss a
        // lost sign.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(reopened.GetFloat("Speed", 99f)));
        Assert.Empty(_warnings);
    }

    [Theory]
    [MemberData(nameof(Strings))]
    public void StringsRoundTripAndSurviveARestart(string value)
    {
        Open().SetString("CurrentLevelName", value);
        var reopened = Open();
        // A missing key would read as "default", so the empty-string row also proves that an empty
        // value is stored and not treated as absent.
        Assert.Equal(value, reopened.GetString("CurrentLevelName", "default"));
        Assert.Empty(_warnings);
    }

    [Fact]
    public void ARestartSeesEveryKeyAndItsLatestValue()
    {
        var store = Open();
        // Writes key0 to key299, which makes key300 the first name that must be absent.
        for (var i = 0; i < 300; i++)
        {
            store.SetInt("key" + i, i);
        }

        // The overwrites come after all the inserts. One keeps its type and the other turns an int
        // into a string.
        store.SetInt("key7", -7);
        store.SetString("key8", "eight");

        var reopened = Open();
        Assert.Equal(299, reopened.GetInt("key299"));
        Assert.Equal(-7, reopened.GetInt("key7"));
        Assert.Equal("eight", reopened.GetString("key8"));
        // key8 held the int 8 before the string replaced it; reading 0 shows that the old value
        // did not survive under its former type.
        Assert.Equal(0, reopened.GetInt("key8"));
        Assert.False(reopened.HasKey("key300"));
    }

    [Theory]
    [MemberData(nameof(StoreKinds))]
    public void AbsentKeysAndOtherTypesReadAsTheDefault(string kind)
    {
        var store = Create(kind);
        Assert.False(store.HasKey("CurrentLevelNumber"));
        Assert.Equal(1, store.GetInt("CurrentLevelNumber", 1));
        Assert.Equal(0f, store.GetFloat("Strength"));
        Assert.Equal("", store.GetString("CurrentLevelName"));
        // Checked again because reading with a default must not create the key.
        Assert.False(store.HasKey("CurrentLevelNumber"));

        // A key holds one value of one type. The text "12" is not parsed as a number, so both
        // numeric reads return their default of 5.
        store.SetString("Money", "12");
        Assert.True(store.HasKey("Money"));
        Assert.Equal(5, store.GetInt("Money", 5));
        Assert.Equal(5f, store.GetFloat("Money", 5f));

        // Setting another type replaces the value, so the string read now falls back to its
        // default.
        store.SetInt("Money", 12);
        Assert.Equal(12, store.GetInt("Money"));
        Assert.Equal("none", store.GetString("Money", "none"));

        // The numeric types are not converted into each other either: 1.5 is not cut to 1, and the
        // int read gives its default of 7.
        store.SetFloat("Money", 1.5f);
        Assert.Equal(7, store.GetInt("Money", 7));
        Assert.Equal(1.5f, store.GetFloat("Money"));
    }

    // Built here rather than in attributes, whose strings cannot carry an unpaired surrogate.
    [Theory]
    [InlineData("memory", true, 0xD800, "")]
    [InlineData("file", true, 0xDC00, "tail")]
    [InlineData("file", false, 0xDC00, " text")]
    [InlineData("memory", false, 0xD83D, "")]
    public void TextThatCannotBeSavedIsRejectedAndNothingChanges(string kind, bool inKey, int surrogate, string after)
    {
        // The cast yields half of a UTF-16 surrogate pair. A high half such as 0xD800 at the end
        // has no partner after it, and 0xDC00 here has no high half before it, so neither has a
        // valid UTF-8 form.
        var bad = "Money" + (char)surrogate + after;
        var store = Create(kind);
        // Gives the rejected call something to overwrite: when inKey is false, the bad text is
        // aimed at this very key.
        store.SetString("Money", "before");

        Assert.Throws<ArgumentException>(() => store.SetString(inKey ? bad : "Money", inKey ? "ok" : bad));

        Assert.Equal("before", store.GetString("Money"));
        // HasKey answers false for a malformed key, while SetString throws for it.
        Assert.False(store.HasKey(bad));
    }

    /// <summary>
    /// Each name selects a case in Damage, so a name added here needs a case there, or Damage
    /// throws.
    /// </summary>
    public static TheoryData<string> Damages => new()
    {
        "empty", "garbage", "truncated", "altered value", "wrong checksum", "newer version", "bad checksum line", "not an entry",
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedStoreIsMovedAsideReportedOnceAndDefaultsAreUsed(string damage)
    {
        var store = Open();
        // The "altered value" case replaces the text 40 with 41, so this number has to appear in
        // the file for that case to change anything.
        store.SetInt("Money", 40);
        store.SetString("ActiveUfoSkin", "UFO2");
        var damaged = Damage(File.ReadAllBytes(_dir.StoreFile), damage);
        File.WriteAllBytes(_dir.StoreFile, damaged);

        // The damage is found while opening: the warning is there before any key is read.
        var reopened = Open();

        var warning = Assert.Single(_warnings);
        Assert.Contains("damaged", warning, StringComparison.Ordinal);
        Assert.Contains(_dir.StoreFile + ".damaged-1", warning, StringComparison.Ordinal);
        Assert.Equal(0, reopened.GetInt("Money"));
        // Getting UFO1 and not the stored UFO2 shows that no entry is salvaged, even one that the
        // damage did not touch.
        Assert.Equal("UFO1", reopened.GetString("ActiveUfoSkin", "UFO1"));
        // Opening alone does not write a new file; the path stays empty until the next set.
        Assert.False(File.Exists(_dir.StoreFile));
        // The file moved aside keeps the damaged bytes exactly, neither repaired nor rewritten.
        Assert.Equal(damaged, File.ReadAllBytes(_dir.StoreFile + ".damaged-1"));

        // The fresh store works and is not reported again.
        reopened.SetInt("Money", 3);
        // Drops the warning from the earlier open, so that the last assertion speaks only for the
        // next one.
        _warnings.Clear();
        Assert.Equal(3, Open().GetInt("Money"));
        Assert.Empty(_warnings);
    }

    [Fact]
    public void EachDamagedStoreGetsItsOwnAsideName()
    {
        // Neither text is a valid store, so each Open moves it aside. The second one finds
        // .damaged-1 taken and must go on to .damaged-2 without overwriting the first.
        File.WriteAllText(_dir.StoreFile, "first");
        Open().SetInt("Money", 1);
        File.WriteAllText(_dir.StoreFile, "second");
        Open();

        Assert.Equal("first", File.ReadAllText(_dir.StoreFile + ".damaged-1"));
        Assert.Equal("second", File.ReadAllText(_dir.StoreFile + ".damaged-2"));
        Assert.Equal(2, _warnings.Count);
    }

    [Fact]
    public void LeftoverTempFilesAreIgnoredAndRemoved()
    {
        Open().SetInt("Money", 40);
        // A dot, a store name, sixteen hex digits and .tmp: opening removes this file, whereas
        // notes.tmp shares only the extension and must survive.
        var temp = Path.Combine(_dir.Path, ".progress.store.0123456789abcdef.tmp");
        File.WriteAllText(temp, "half a write");
        var otherFile = Path.Combine(_dir.Path, "notes.tmp");
        File.WriteAllText(otherFile, "not ours");

        var reopened = Open();

        Assert.Equal(40, reopened.GetInt("Money"));
        Assert.False(File.Exists(temp));
        Assert.True(File.Exists(otherFile));
        Assert.Empty(_warnings);
    }

    [Fact]
    public void AFailedSaveIsReportedAndTheValueKeptForThisRun()
    {
        var store = Open();
        store.SetInt("Money", 1);
        // Sets the good file aside under another name, so that it can be put back and read at the
        // end.
        File.Move(_dir.StoreFile, _dir.StoreFile + ".kept");
        // A folder in the store's place makes the next save fail.
        Directory.CreateDirectory(_dir.StoreFile);

        store.SetInt("Money", 2);

        var warning = Assert.Single(_warnings);
        Assert.StartsWith("Could not save progress", warning, StringComparison.Ordinal);
        // Memory takes the new value even though the disk did not: this run sees 2 while the file
        // under .kept still holds 1.
        Assert.Equal(2, store.GetInt("Money"));
        // A failed save must not leave a temp file behind.
        Assert.Empty(Directory.GetFiles(_dir.Path, "*.tmp"));
        Directory.Delete(_dir.StoreFile);
        File.Move(_dir.StoreFile + ".kept", _dir.StoreFile);
        // Reading 1 shows that the failed save did not reach the earlier file. The empty callback
        // keeps this store's warnings out of the shared list.
        Assert.Equal(1, new KeyValueStore(_dir.Path, _ => { }).GetInt("Money"));
    }

    [Fact]
    public void SavesThatKeepFailingAreReportedOnceUntilOneSucceeds()
    {
        var store = Open();
        // Nothing has been saved yet, so a folder can take the store's name directly and all five
        // sets below fail.
        Directory.CreateDirectory(_dir.StoreFile);

        for (var i = 0; i < 5; i++)
        {
            store.SetInt("Money", i);
        }

        Assert.Single(_warnings);
        Directory.Delete(_dir.StoreFile);
        // With the folder gone this save succeeds and ends the run of failures, so the next
        // failure is reported again and brings the count to 2.
        store.SetInt("Money", 10);
        File.Delete(_dir.StoreFile);
        Directory.CreateDirectory(_dir.StoreFile);
        store.SetInt("Money", 11);
        Assert.Equal(2, _warnings.Count);
        Assert.Equal(11, store.GetInt("Money"));
    }

    /// <summary>Things planted in the data folder by someone else: the store never writes or reads through them.</summary>
    public static TheoryData<string> Plants => new() { "link at the old temp name", "pipe at the old temp name", "link in the store's place", "link to a huge device" };

    [Theory]
    [MemberData(nameof(Plants))]
    public async Task APlantedLinkOrPipeIsNeverWrittenThroughNorWaitedOn(string plant)
    {
        // On Windows the test returns at once and checks nothing, because mkfifo and /dev/zero are
        // Unix features.
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        Open().SetInt("Money", 7);
        _warnings.Clear();
        var victim = Path.Combine(_dir.Path, "victim.txt");
        File.WriteAllText(victim, "precious");
        // Plants at the old temp name appear while a store is already open, so they meet its next
        // save. The others sit in the store's place and must be met by a fresh Open.
        var plantedMidRun = plant.EndsWith("old temp name", StringComparison.Ordinal);
        var running = plantedMidRun ? Open() : null;
        switch (plant)
        {
            case "link at the old temp name":
                File.CreateSymbolicLink(_dir.StoreFile + ".tmp", victim);
                break;
            case "pipe at the old temp name":
                RunTool("mkfifo", _dir.StoreFile + ".tmp");
                break;
            case "link in the store's place":
                File.Delete(_dir.StoreFile);
                File.CreateSymbolicLink(_dir.StoreFile, victim);
                break;
            // Handles "link to a huge device". Reading /dev/zero never reaches an end, so a store
            // that followed the link could not finish loading it.
            default:
                File.Delete(_dir.StoreFile);
                File.CreateSymbolicLink(_dir.StoreFile, "/dev/zero");
                break;
        }

        // Open and the save run on pool threads, so a call that blocks fails the test after 20
        // seconds instead of hanging the run.
        var store = running ?? await Task.Run(Open).WaitAsync(TimeSpan.FromSeconds(20), TestContext.Current.CancellationToken);
        await Task.Run(() => store.SetInt("Money", 9), TestContext.Current.CancellationToken).WaitAsync(TimeSpan.FromSeconds(20), TestContext.Current.CancellationToken);

        Assert.Equal("precious", File.ReadAllText(victim));
        // For a link in the store's place, this shows that the save put a real file there and did
        // not write through the link.
        Assert.Equal(FileKind.Regular, FileKinds.Of(_dir.StoreFile));
        Assert.Equal(9, Open().GetInt("Money"));
        // Only plants in the store's place must be reported. The Open just above adds no warning,
        // so the single one comes from the first open.
        if (!plantedMidRun)
        {
            Assert.Contains("symbolic link", Assert.Single(_warnings), StringComparison.Ordinal);
        }
    }

    [Fact]
    public void AStoreLargerThanTheCapIsMovedAsideUnread()
    {
        using (var huge = File.Create(_dir.StoreFile))
        {
            // SetLength extends the file to one byte over the cap without the test having to write
            // the content. The using block closes it before Open has to move it.
            huge.SetLength(CappedReader.DefaultFileCap + 1);
        }

        var store = Open();

        Assert.Contains("more than the 16 MB a file may have", Assert.Single(_warnings), StringComparison.Ordinal);
        Assert.Equal(0, store.GetInt("Money"));
        Assert.True(File.Exists(_dir.StoreFile + ".damaged-1"));
    }

    /// <summary>
    /// Waits for the tool to exit, so that the pipe exists before the test goes on.
    /// </summary>
    private static void RunTool(string tool, string argument)
    {
        using var process = System.Diagnostics.Process.Start(tool, [argument])!;
        process.WaitForExit();
    }

    [Fact]
    public void ABatchReachesTheDiskWholeInOneReplaceWhenItsOutermostScopeEnds()
    {
        var store = Open();
        store.SetInt("Money", 1);
        // This snapshot later proves that sets inside the batch leave the file unchanged byte for
        // byte.
        var before = File.ReadAllBytes(_dir.StoreFile);

        store.BeginBatch();
        store.SetInt("Money", 2);
        // Scopes nest: ending this inner one writes nothing, and the file keeps its old bytes
        // until the outer one ends.
        store.BeginBatch();
        store.SetFloat("Strength", 3f);
        store.EndBatch();
        store.SetString("CurrentLevelName", "harbour");
        Assert.Equal(before, File.ReadAllBytes(_dir.StoreFile));
        // Reads see pending values at once; only the disk waits for the end of the batch.
        Assert.Equal(2, store.GetInt("Money"));
        store.EndBatch();

        // One save for the set before the batch and one for the three sets inside it.
        Assert.Equal(2, store.Saves);
        var reopened = Open();
        Assert.Equal((2, 3f, "harbour"), (reopened.GetInt("Money"), reopened.GetFloat("Strength"), reopened.GetString("CurrentLevelName")));

        // A batch that changes nothing writes nothing; an unmatched end is a programming error.
        store.BeginBatch();
        store.EndBatch();
        Assert.Equal(2, store.Saves);
        Assert.Throws<InvalidOperationException>(store.EndBatch);
    }

    [Theory]
    [InlineData("pipe")]
    [InlineData("folder")]
    public async Task SomethingOtherThanAFileInTheStoresPlaceIsMovedAsideWithoutWaitingOnIt(string kind)
    {
        if (kind == "pipe")
        {
            if (OperatingSystem.IsWindows())
            {
                return;
            }

            RunTool("mkfifo", _dir.StoreFile);
        }
        else
        {
            Directory.CreateDirectory(_dir.StoreFile);
        }

        // Opening a pipe for reading blocks until a writer comes; the store must not.
        var store = await Task.Run(Open).WaitAsync(TimeSpan.FromSeconds(20), TestContext.Current.CancellationToken);

        var warning = Assert.Single(_warnings);
        Assert.Contains(kind == "pipe" ? "not a regular file" : "a folder, not a file", warning, StringComparison.Ordinal);
        Assert.Equal(0, store.GetInt("Money"));
        // A folder still in the store's place would make this save fail, and the reopened store
        // would then not read 5.
        store.SetInt("Money", 5);
        Assert.Equal(5, Open().GetInt("Money"));
    }

    [Fact]
    public void TextFromADamagedStoreReachesTheWarningWithItsControlCharactersEscaped()
    {
        // Escape, bell and carriage return all stand before the first newline, so they belong to
        // the first line, which the warning quotes.
        File.WriteAllBytes(_dir.StoreFile, Encoding.UTF8.GetBytes("scrap-saucer progress \u001b]0;owned\u0007\r\nsha256 00\n"));

        Open();

        var warning = Assert.Single(_warnings);
        Assert.DoesNotContain(warning, char.IsControl);
        Assert.Contains("\\u001B]0;owned\\u0007\\u000D", warning, StringComparison.Ordinal);
    }

    [Fact]
    public void ADataDirectoryThatIsAFileGivesAClearError()
    {
        var file = Path.Combine(_dir.Path, "not-a-directory");
        File.WriteAllText(file, "");

        // An unusable directory makes the constructor throw, unlike a damaged store file, which
        // leads to a warning and defaults.
        var error = Assert.Throws<IOException>(() => new KeyValueStore(file, _warnings.Add));

        Assert.StartsWith($"Cannot use '{file}' as the data directory", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void TheConstructorCreatesAMissingDataDirectory()
    {
        // Neither a nor b exists yet, so the constructor has to create both levels.
        var nested = Path.Combine(_dir.Path, "a", "b");
        new KeyValueStore(nested, _warnings.Add).SetInt("Money", 1);
        Assert.True(File.Exists(Path.Combine(nested, KeyValueStore.FileName)));
    }

    /// <summary>
    /// Each call builds a new store over the same directory, which is how the tests imitate a
    /// restart.
    /// </summary>
    private KeyValueStore Open() => new(_dir.Path, _warnings.Add);

    private IKeyValueStore Create(string kind) => kind == "memory" ? new MemoryKeyValueStore() : Open();

    /// <summary>
    /// Turns the bytes of a valid store into a broken copy for the named case. A valid file is a
    /// version line, a line with sha256 and the hash, then the body.
    /// </summary>
    private static byte[] Damage(byte[] good, string damage)
    {
        var text = Encoding.UTF8.GetString(good);
        // The limit of 3 keeps the whole body, with its own newlines, in lines[2], so a case can
        // swap the checksum line and leave the rest as it was.
        var lines = text.Split('\n', 3);
        // "Truncated" and "altered value" change what the hash covers, while "newer version"
        // leaves body and hash in agreement, so there the version line alone must cause the
        // refusal.
        return damage switch
        {
            "empty" => [],
            "garbage" => [0x00, 0xFF, 0x13, 0x37, 0x0A, 0x80],
            "truncated" => good[..(good.Length - 5)],
            "altered value" => Encoding.UTF8.GetBytes(text.Replace("40", "41", StringComparison.Ordinal)),
            "wrong checksum" => Encoding.UTF8.GetBytes($"{lines[0]}\nsha256 {new string('0', 64)}\n{lines[2]}"),
            "newer version" => Encoding.UTF8.GetBytes(text.Replace("progress 1", "progress 2", StringComparison.Ordinal)),
            "bad checksum line" => Encoding.UTF8.GetBytes($"{lines[0]}\nsha256 zz\n{lines[2]}"),
            "not an entry" => WithValidChecksum(lines[0], "{\"Money\": 40}"),
            _ => throw new ArgumentOutOfRangeException(nameof(damage)),
        };
    }

    // A well-formed file around a body our writer never produces: the schema check must catch it.
    private static byte[] WithValidChecksum(string versionLine, string body)
    {
        // Hashes the body without the two header lines. With any other hash the checksum would be
        // refused first, and the check of the entries would not be reached.
        var hash = Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(Encoding.UTF8.GetBytes(body)));
        return Encoding.UTF8.GetBytes($"{versionLine}\nsha256 {hash}\n{body}");
    }
}
