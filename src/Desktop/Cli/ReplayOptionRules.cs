using System.CommandLine;
using System.CommandLine.Parsing;

namespace ScrapSaucer.Desktop.Cli;

/// <summary>What may not come with --replay: the options that would start the run otherwise than it was recorded.</summary>
public static class ReplayOptionRules
{
    public static void Check(CommandResult result, Option replay, IReadOnlyList<Option> conflicts)
    {
        ArgumentNullException.ThrowIfNull(result);
        ArgumentNullException.ThrowIfNull(conflicts);
        if (result.GetResult(replay) is not { Implicit: false })
        {
            return;
        }

        foreach (var option in conflicts)
        {
            if (result.GetResult(option) is { Implicit: false })
            {
                result.AddError($"--replay cannot be combined with {option.Name}: the replay carries how its run started");
                return;
            }
        }
    }
}
