namespace ScrapSaucer.Tools.Levels;

/// <summary>The steps of making a level, in the order they run.</summary>
public enum LevelStage
{
    Reading,
    Planning,
    Checking,
    Saving,
}
