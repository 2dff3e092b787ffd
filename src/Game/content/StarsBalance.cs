namespace ScrapSaucer.Game.Content;

/// <summary>Stars earned by a finished level's time: three at or under the first figure, two at or under the second, else one.</summary>
public sealed class StarsBalance
{
    public required float ThreeStarSeconds { get; init; }

    public required float TwoStarSeconds { get; init; }

    public int StarsFor(float seconds) => seconds <= 0f ? 0 : seconds <= ThreeStarSeconds ? 3 : seconds <= TwoStarSeconds ? 2 : 1;

    internal void Validate(ContentValidator check)
    {
        check.Positive(ThreeStarSeconds, "stars.threeStarSeconds", 100000f);
        check.Positive(TwoStarSeconds, "stars.twoStarSeconds", 100000f);
        check.Require(ThreeStarSeconds <= TwoStarSeconds, "stars.threeStarSeconds", "must not be above twoStarSeconds");
    }
}
