namespace ScrapSaucer.Desktop.LevelDrop;

/// <summary>The level tool's messages as a player reads them: no command-line advice, no file name twice.</summary>
internal static class DropReasons
{
    public static string Plain(string message, string fileName)
    {
        var text = message.ReplaceLineEndings(" ");
        if (text.StartsWith(fileName + ": ", StringComparison.Ordinal))
        {
            text = text[(fileName.Length + 2)..];
        }

        // The tool's hints name its options, which a drop does not have.
        foreach (var hint in new[] { " (try ", "; try " })
        {
            var at = text.IndexOf(hint, StringComparison.Ordinal);
            if (at > 0 && text.IndexOf("--", at, StringComparison.Ordinal) > 0)
            {
                text = text[..at];
            }
        }

        return text;
    }
}
