namespace ScrapSaucer.Tools.Insights;

/// <summary>Starts and completions of a level or a day, with the times of those completions that have one.</summary>
internal sealed class Tally
{
    private readonly List<double> _seconds = new();

    public int Starts { get; set; }

    public int Completions { get; private set; }

    public int Quota { get; set; }

    public int Parts { get; set; }

    public void Complete(double? seconds)
    {
        Completions++;
        if (seconds is >= 0)
        {
            _seconds.Add(seconds.Value);
        }
    }

    /// <summary>The median time, to a hundredth of a second; null when no completion had one.</summary>
    public double? Median()
    {
        if (_seconds.Count == 0)
        {
            return null;
        }

        var sorted = _seconds.Order().ToList();
        var middle = sorted.Count / 2;
        var median = sorted.Count % 2 == 1 ? sorted[middle] : (sorted[middle - 1] + sorted[middle]) / 2;
        return Math.Round(median, 2);
    }
}
