using ScrapSaucer.Desktop.Hosting;

namespace ScrapSaucer.Desktop.Tests;

public static class DisplayAvailability
{
    /// <summary>Why window tests cannot run here, or null when a display is open to them.</summary>
    public static string? SkipReason { get; } = DisplayCheck.FindProblem() is { } problem
        ? "Window tests need an X display (" + problem + ") Run them under xvfb-run, as .ci/run does."
        : null;

    /// <summary>Skips the calling test, with the reason, where no display is open to it.</summary>
    public static void SkipWithoutDisplay() => Skips.When(SkipReason is not null, SkipReason!);
}
