namespace ScrapSaucer.Tools.Cli;

/// <summary>Input the tool cannot use; the message names the file and what is wrong, in one line.</summary>
public sealed class ToolInputException : Exception
{
    public ToolInputException(string file, string problem, Exception? inner = null)
        : base($"{file}: {problem}", inner)
    {
    }
}
