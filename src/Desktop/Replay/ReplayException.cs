namespace ScrapSaucer.Desktop.Replay;

/// <summary>A replay file that cannot be played; the message says what is wrong in a few words, without the file's name.</summary>
public sealed class ReplayException : Exception
{
    public ReplayException()
    {
    }

    public ReplayException(string message)
        : base(message)
    {
    }

    public ReplayException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
