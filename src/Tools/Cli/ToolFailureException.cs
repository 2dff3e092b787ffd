namespace ScrapSaucer.Tools.Cli;

/// <summary>Work the tool could not do although the input was good; the message says what, in one line.</summary>
public sealed class ToolFailureException : Exception
{
    public ToolFailureException(string message, Exception? inner = null)
        : base(message, inner)
    {
    }
}
