using Xunit;

namespace ScrapSaucer.Testing;

/// <summary>
/// Skips a test with its reason, also written as the test's warning: dotnet test prints warnings at its usual
/// verbosity but a bare skip's reason only at a higher one, so a skipped test says why.
/// </summary>
public static class Skips
{
    public static void When(bool condition, string reason)
    {
        if (condition)
        {
            TestContext.Current.AddWarning(reason);
            Assert.Skip(reason);
        }
    }

    public static void Unless(bool condition, string reason) => When(!condition, reason);
}
