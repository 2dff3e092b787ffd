namespace ScrapSaucer.Engine.Storage.Files;

/// <summary>A file that is not read or written because of what it is: its type, its size, where it leads.</summary>
public sealed class FileRefusedException : IOException
{
    public FileRefusedException(string displayName, string problem)
        : base($"{displayName} {problem}")
    {
        DisplayName = displayName;
        Problem = problem;
    }

    public string DisplayName { get; }

    /// <summary>What is wrong, in words that follow the file's name ("is a pipe, socket or device").</summary>
    public string Problem { get; }
}
