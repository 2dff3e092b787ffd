namespace ScrapSaucer.Game.Content;

/// <summary>The skins' prices, one per look in the order of the skins' values.</summary>
public sealed class SkinBalance
{
    public required int[] Prices { get; init; }

    public void Validate(ContentValidator check, int skinCount)
    {
        check.NotNull(Prices, "skins.prices");
        if (Prices is null)
        {
            return;
        }

        check.Require(Prices.Length == skinCount, "skins.prices", $"must hold {skinCount} prices, one per skin, not {Prices.Length}");
        for (var i = 0; i < Prices.Length; i++)
        {
            check.Between(Prices[i], 1, 100_000_000, $"skins.prices[{i}]");
        }
    }
}
