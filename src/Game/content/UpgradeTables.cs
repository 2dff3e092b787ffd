namespace ScrapSaucer.Game.Content;

public sealed class UpgradeTables
{
    public required UpgradeLevelData[] Speed { get; init; }

    public required UpgradeLevelData[] Strength { get; init; }

    public required UpgradeLevelData[] Capacity { get; init; }

    public required UpgradeLevelData[] HeightFly { get; init; }

    public required UpgradeLevelData[] Units { get; init; }

    public void Validate(ContentValidator check, int startCapacity, int slotsPerGroup)
    {
        Table(check, Speed, "upgrades.speed");
        Table(check, Strength, "upgrades.strength");
        Table(check, Capacity, "upgrades.capacity");
        Table(check, HeightFly, "upgrades.heightFly");
        Table(check, Units, "upgrades.units");
        for (var i = 0; i < Capacity.Length; i++)
        {
            check.Require(Capacity[i].Value == MathF.Floor(Capacity[i].Value) && Capacity[i].Value >= startCapacity,
                $"upgrades.capacity[{i}].value", $"must be a whole number of capacity groups, at least {startCapacity}");
        }
    }

    private static void Table(ContentValidator check, UpgradeLevelData[] table, string field)
    {
        check.NotNull(table, field);
        for (var i = 0; i < table.Length; i++)
        {
            check.AtLeast(table[i].Cost, 1, $"{field}[{i}].cost");
            check.Require(float.IsFinite(table[i].Value) && table[i].Value > 0f, $"{field}[{i}].value", "must be a number above 0");
            if (i > 0)
            {
                check.Require(table[i].Cost >= table[i - 1].Cost, $"{field}[{i}].cost", "must not be below the previous level's cost");
            }
        }
    }
}
