/*
 * Finds, reads and validates the balance file, looking in the given content directory first and
 * then in the game's default one. The result keeps the raw bytes beside the parsed data, because
 * GameCheck writes those bytes into its private folder. A missing or rejected file surfaces as a
 * ToolInputException.
 */
using ScrapSaucer.Game.Content;
using ScrapSaucer.Tools.Cli;

namespace ScrapSaucer.Tools.Levels;

/// <summary>The balance a made level is checked against: the content folder's own, else the game's shipped one.</summary>
public sealed record GameBalance(BalanceData Data, byte[] Bytes)
{
    public const string FileName = "balance.json";

    public static GameBalance For(string contentDirectory)
    {
        var path = Path.Combine(contentDirectory, FileName);
        if (!File.Exists(path))
        {
            path = Path.Combine(GameContent.DefaultDirectory(), FileName);
        }

        // Tests whichever path is left, so it fails only when both places lack the file.
        if (!File.Exists(path))
        {
            throw new ToolInputException(FileName, "neither --out nor the game's content folder holds one, so the level cannot be checked against the game's rules");
        }

        try
        {
            var data = ContentReader.Read(path, path, ToolJsonContext.Default.BalanceData);
            data.Validate(new ContentValidator(path));
            return new GameBalance(data, File.ReadAllBytes(path));
        }
        catch (ContentException exception)
        {
            throw new ToolInputException(path, exception.Message, exception);
        }
    }
}
