/*
 * Calls the command line inside the test process and captures its exit code and both output
 * streams, so tests need no separate executable. It also locates the fixtures and the repository's
 * content folder, starting from the directory the tests run in.
 */
using ScrapSaucer.Tools.Cli;

namespace ScrapSaucer.Tools.Tests;

/// <summary>One run of the tools' command line in-process, with what it printed.</summary>
public sealed record ToolRun(int ExitCode, string Output, string Error)
{
    public static ToolRun WithInput(string input, params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        // Input comes from a string and interactive is false, so a run never depends on a real
        // console.
        var code = ToolCommandLine.Invoke(args, new StringReader(input), output, error, interactive: false);
        return new ToolRun(code, output.ToString(), error.ToString());
    }

    public static ToolRun Of(params string[] args) => WithInput(string.Empty, args);

    public string[] ErrorLines => Error.Split('\n', StringSplitOptions.RemoveEmptyEntries);

    public static string Fixture(string name) => Path.Combine(AppContext.BaseDirectory, "fixtures", name);

    /// <summary>The repository's content folder, found upward from the test's folder.</summary>
    public static string RepositoryContent()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            // A content folder counts only if it holds balance.json; otherwise the climb goes on
            // to the parent, and past the root the method throws.
            if (File.Exists(Path.Combine(candidate, "balance.json")))
            {
                return candidate;
            }
        }

        throw new DirectoryNotFoundException("content folder not found above " + AppContext.BaseDirectory);
    }
}
