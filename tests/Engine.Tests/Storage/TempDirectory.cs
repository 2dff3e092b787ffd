namespace ScrapSaucer.Engine.Tests.Storage;

/// <summary>A fresh directory per test, removed afterwards.</summary>
internal sealed class TempDirectory : IDisposable
{
    public TempDirectory()
    {
        Path = Directory.CreateTempSubdirectory("scrap-saucer-test-").FullName;
    }

    public string Path { get; }

    public string StoreFile => System.IO.Path.Combine(Path, ScrapSaucer.Engine.Storage.KeyValueStore.FileName);

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
            // Leaving a temp directory behind is harmless.
        }
    }
}
