namespace ScrapSaucer.Desktop.Tests;

/// <summary>What a finished child process left behind.</summary>
public sealed record ProgramRun(int ExitCode, string StandardOutput, string StandardError)
{
    public override string ToString() => $"exit {ExitCode}\nstdout:\n{StandardOutput}\nstderr:\n{StandardError}";
}
