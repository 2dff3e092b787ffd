namespace ScrapSaucer.OsmBenchmarks;

/// <summary>A temporary folder of one run, of a fresh random name and open to its owner only, removed afterwards.</summary>
public sealed class RunFolder : IDisposable
{
    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("scrap-saucer-bench-");

    public string File(string name) => Path.Combine(_dir.FullName, name);

    public void Dispose()
    {
        if (_dir.Exists)
        {
            _dir.Delete(recursive: true);
        }
    }
}
