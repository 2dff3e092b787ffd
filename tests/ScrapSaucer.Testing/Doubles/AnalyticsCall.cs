namespace ScrapSaucer.Testing;

/// <summary>One recorded SDK call: the operation's name and its arguments written out invariantly, "-" for none.</summary>
public readonly record struct AnalyticsCall(string Operation, string Arguments)
{
    public override string ToString() => Arguments.Length == 0 ? Operation : Operation + " " + Arguments;
}
