using System.Diagnostics;

namespace ScrapSaucer.Desktop.Tests;

/// <summary>
/// Runs the real built program as a child process, so a native crash is an exit code and raylib's global state
/// never meets the test runner's.
/// </summary>
public static class DesktopProgram
{
    private static readonly TimeSpan Timeout = TimeSpan.FromMinutes(3);

    /// <summary>The program's own build output (with its deps and native libraries), in the tests' configuration.</summary>
    public static string DllPath { get; } = FindDll();

    public static ProgramRun Run(string workingDirectory, IReadOnlyDictionary<string, string?>? environment, params string[] args) =>
        Run(new ProcessStartInfo("dotnet"), workingDirectory, environment, args);

    /// <summary>Runs the program as the unprivileged user "nobody" (the tests must run as root to do so).</summary>
    public static ProgramRun RunAsNobody(string workingDirectory, params string[] args)
    {
        var start = new ProcessStartInfo("setpriv");
        foreach (var arg in new[] { "--reuid=65534", "--regid=65534", "--clear-groups", "dotnet" })
        {
            start.ArgumentList.Add(arg);
        }

        return Run(start, workingDirectory, new Dictionary<string, string?> { ["HOME"] = workingDirectory, ["DOTNET_CLI_HOME"] = workingDirectory }, args);
    }

    private static ProgramRun Run(ProcessStartInfo start, string workingDirectory, IReadOnlyDictionary<string, string?>? environment, string[] args)
    {
        start.WorkingDirectory = workingDirectory;
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        start.UseShellExecute = false;
        start.ArgumentList.Add(DllPath);
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        if (environment is not null)
        {
            foreach (var (name, value) in environment)
            {
                if (value is null)
                {
                    start.Environment.Remove(name);
                }
                else
                {
                    start.Environment[name] = value;
                }
            }
        }

        using var process = Process.Start(start) ?? throw new InvalidOperationException("dotnet did not start.");
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The program did not finish within {Timeout}: {string.Join(' ', args)}");
        }

        return new ProgramRun(process.ExitCode, output.Result, error.Result);
    }

    /// <summary>Starts the program without waiting, for tests that signal it.</summary>
    public static Process Start(string workingDirectory, params string[] args) => Start(workingDirectory, null, args);

    /// <summary>Starts the program without waiting, with variables added to its environment (a null value removes one).</summary>
    public static Process Start(string workingDirectory, IReadOnlyDictionary<string, string?>? environment, params string[] args)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            WorkingDirectory = workingDirectory,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(DllPath);
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            start.Environment[name] = value;
        }

        return Process.Start(start) ?? throw new InvalidOperationException("dotnet did not start.");
    }

    private static string FindDll()
    {
        // Tests run from tests/Desktop.Tests/bin/<Configuration>/<framework>/.
        var testDirectory = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        var framework = testDirectory.Name;
        var configuration = testDirectory.Parent?.Name ?? "Debug";
        var root = testDirectory;
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "ScrapSaucer.slnx")))
        {
            root = root.Parent;
        }

        if (root is null)
        {
            throw new InvalidOperationException($"No ScrapSaucer.slnx above {AppContext.BaseDirectory}.");
        }

        var path = Path.Combine(root.FullName, "src", "Desktop", "bin", configuration, framework, "ScrapSaucer.Desktop.dll");
        if (!File.Exists(path))
        {
            throw new InvalidOperationException($"The program is not built at {path}.");
        }

        return path;
    }
}
