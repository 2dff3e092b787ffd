namespace ScrapSaucer.Desktop.Tests;

/// <summary>
/// Tests that work the display the tests were given (its pointer, say) take turns, beside the other tests. A window
/// test that only needs a screen runs on a <see cref="PrivateDisplay"/> and needs no collection.
/// </summary>
[CollectionDefinition(Name)]
public sealed class ProgramCollection
{
    public const string Name = "Program runs";
}
