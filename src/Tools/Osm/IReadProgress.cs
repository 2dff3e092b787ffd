namespace ScrapSaucer.Tools.Osm;

/// <summary>Told how far a map file's reader has come; called on the reading thread.</summary>
public interface IReadProgress
{
    void Report(long done, long total);
}
