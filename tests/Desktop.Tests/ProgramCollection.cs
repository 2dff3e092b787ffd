namespace ScrapSaucer.Desktop.Tests;

/// <summary>Tests that start the program share one display and the machine's cores: one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProgramCollection
{
    public const string Name = "Program runs";
}
