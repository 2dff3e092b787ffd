using ScrapSaucer.FuzzTargets;

namespace ScrapSaucer.FuzzCorpus.Tests;

/// <summary>
/// Every file of the fuzzing corpus, seeds and past crashes alike, fed to its reader as the fuzzer does: the reader
/// accepts it or refuses it in its own terms, never with any other exception.
/// </summary>
public sealed class CorpusReplayTests
{
    public static TheoryData<string, string> CorpusFiles()
    {
        var data = new TheoryData<string, string>();
        foreach (var target in FuzzTargetList.ByName.Keys.Order(StringComparer.Ordinal))
        {
            foreach (var file in Directory.GetFiles(Path.Combine(CorpusDirectory(), target)).Order(StringComparer.Ordinal))
            {
                data.Add(target, Path.GetFileName(file));
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(CorpusFiles))]
    public void TheReaderAcceptsOrRefusesItCleanly(string target, string file)
    {
        var bytes = File.ReadAllBytes(Path.Combine(CorpusDirectory(), target, file));

        FuzzTargetList.ByName[target](bytes);
    }

    [Fact]
    public void EveryTargetHasACorpus()
    {
        foreach (var target in FuzzTargetList.ByName.Keys)
        {
            Assert.NotEmpty(Directory.GetFiles(Path.Combine(CorpusDirectory(), target)));
        }
    }

    private static string CorpusDirectory()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "fuzz", "corpus");
            if (Directory.Exists(candidate))
            {
                return candidate;
            }
        }

        throw new DirectoryNotFoundException($"No fuzz/corpus above {AppContext.BaseDirectory}.");
    }
}
