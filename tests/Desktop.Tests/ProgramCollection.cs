namespace ScrapSaucer.Desktop.Tests;

/// <summary>
/// Tests that open a window share the one display (its focus and pointer): one at a time, beside the other tests.
/// Headless runs of the program are child processes with their own folders and need no collection.
/// </summary>
[CollectionDefinition(Name)]
public sealed class ProgramCollection
{
    public const string Name = "Program runs";
}
