using System.Globalization;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.UI;

namespace ScrapSaucer.Desktop.Demo;

/// <summary>Shows the collector's count, a bar towards the next ten, and a ring that runs round every half minute.</summary>
public sealed class DemoHudView : Behaviour
{
    public const float RoundSeconds = 30f;

    // Made once, so the countdown's label changes without a new string each second.
    private static readonly string[] SecondLabels = MakeSecondLabels();

    private int _shownCount = -1;
    private int _shownSeconds = -1;

    public ScrapCollector? Collector { get; set; }

    public Text? Counter { get; set; }

    public Image? Bar { get; set; }

    public Image? Ring { get; set; }

    public Text? RingLabel { get; set; }

    public SpriteRenderer? GroundRing { get; set; }

    protected override void Update()
    {
        var count = Collector?.Collected ?? 0;
        if (count != _shownCount && Counter is not null)
        {
            // Only when the number changes: no string per frame.
            _shownCount = count;
            Counter.Value = count.ToString(CultureInfo.InvariantCulture);
        }

        if (Bar is not null)
        {
            var target = (count % 10) / 10f;
            Bar.FillAmount += (target - Bar.FillAmount) * MathF.Min(1f, Time.DeltaTime * 8f);
        }

        var inRound = Time.Time % RoundSeconds;
        if (Ring is not null)
        {
            Ring.FillAmount = 1f - inRound / RoundSeconds;
        }

        var seconds = (int)MathF.Ceiling(RoundSeconds - inRound);
        if (seconds != _shownSeconds && RingLabel is not null)
        {
            _shownSeconds = seconds;
            RingLabel.Value = SecondLabels[Math.Clamp(seconds, 0, SecondLabels.Length - 1)];
        }

        if (GroundRing is not null)
        {
            GroundRing.FillAmount = (Time.Time * 0.5f) % 1f;
        }
    }

    private static string[] MakeSecondLabels()
    {
        var labels = new string[(int)RoundSeconds + 1];
        for (var i = 0; i < labels.Length; i++)
        {
            labels[i] = i.ToString(CultureInfo.InvariantCulture);
        }

        return labels;
    }
}
