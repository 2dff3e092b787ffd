using ScrapSaucer.Game.Content;

namespace ScrapSaucer.FuzzTargets;

/// <summary>A level file as the content loader reads and checks it: accepted, or refused by name.</summary>
public static class ContentTarget
{
    private const string FileName = "content/levels/fuzz.json";

    public static void Run(byte[] input)
    {
        try
        {
            var level = ContentReader.Parse(input, FileName, ContentJsonContext.Default.LevelData);
            level.Validate(new ContentValidator(FileName), 20f);
        }
        catch (ContentException refused) when (refused.File == FileName)
        {
        }
    }
}
