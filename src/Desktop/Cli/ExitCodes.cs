namespace ScrapSaucer.Desktop.Cli;

public static class ExitCodes
{
    public const int Ok = 0;

    /// <summary>The program could not start or run: no display, an unusable data directory.</summary>
    public const int Failure = 1;

    /// <summary>Bad outside input: an argument, a content file.</summary>
    public const int BadInput = 2;
}
