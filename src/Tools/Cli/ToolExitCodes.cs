namespace ScrapSaucer.Tools.Cli;

public static class ToolExitCodes
{
    public const int Ok = 0;

    /// <summary>The work could not be done for a reason other than the input: a folder that cannot be written.</summary>
    public const int Failure = 1;

    /// <summary>Bad input: an argument, a map file, a level, a surface asset.</summary>
    public const int BadInput = 2;
}
