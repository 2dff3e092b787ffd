namespace ScrapSaucer.Game.Content;

/// <summary>A content file that cannot be used: names the file, the field and what is wrong with it.</summary>
public sealed class ContentException : Exception
{
    public ContentException(string file, string field, string problem, Exception? inner = null)
        : base($"{file}: {(string.IsNullOrEmpty(field) ? string.Empty : field + ": ")}{problem}", inner)
    {
        File = file;
        Field = field;
        Problem = problem;
    }

    public string File { get; }

    public string Field { get; }

    public string Problem { get; }
}
