namespace ScrapSaucer.Game.Session;

/// <summary>The figures a run reports, each a name and a reader, kept in the order added (the report's order).</summary>
public sealed class SessionFigures
{
    private readonly List<KeyValuePair<string, Func<ReportValue>>> _figures = new();

    public IReadOnlyList<KeyValuePair<string, Func<ReportValue>>> All => _figures;

    public void Add(string name, Func<ReportValue> read)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        ArgumentNullException.ThrowIfNull(read);
        _figures.Add(new KeyValuePair<string, Func<ReportValue>>(name, read));
    }

    public void AddNumber(string name, Func<double> read)
    {
        ArgumentNullException.ThrowIfNull(read);
        Add(name, () => ReportValue.Number(read()));
    }
}
