using ScrapSaucer.Tools.Osm;

namespace ScrapSaucer.Tools.Levels;

/// <summary>Told the bytes read while the map file is read, then each later step as it begins.</summary>
public interface ILevelProgress : IReadProgress
{
    void Stage(LevelStage stage);
}
