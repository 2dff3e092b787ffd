/*
 * Holds the cost and value steps of five upgrades and checks them. Validate passes each table to
 * Table with its own top value, then gives Capacity a second pass for whole groups. Costs may
 * repeat but not fall from one step to the next, while values carry no such order.
 */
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
        Table(check, Speed, "upgrades.speed", 1000f);
        Table(check, Strength, "upgrades.strength", 100000f);
        Table(check, Capacity, "upgrades.capacity", BalanceData.MaxCapacityGroups);
        Table(check, HeightFly, "upgrades.heightFly", 1000f);
        Table(check, Units, "upgrades.units", 100f);
        for (var i = 0; i < Capacity.Length; i++)
        {
            // Floor leaves a whole number unchanged, so with a start capacity of 2, 3 passes while
            // 2.5 and 1 fail.
            check.Require(Capacity[i].Value == MathF.Floor(Capacity[i].Value) && Capacity[i].Value >= startCapacity,
                $"upgrades.capacity[{i}].value", $"must be a whole number of capacity groups, at least {startCapacity}");
        }
    }

    private const int MaxLevels = 1000;
    private const int MaxCost = 1_000_000;

    private static void Table(ContentValidator check, UpgradeLevelData[] table, string field, float maxValue)
    {
        check.NotNull(table, field);
        check.Require(table.Length <= MaxLevels, field, $"lists {table.Length} levels; at most {MaxLevels} are allowed");
        for (var i = 0; i < table.Length; i++)
        {
            check.Between(table[i].Cost, 1, MaxCost, $"{field}[{i}].cost");
            check.Positive(table[i].Value, $"{field}[{i}].value", maxValue);
            // The first level has no predecessor to compare with. Costs 10, 10, 15 pass, while 10,
            // 9 fails at index 1.
            if (i > 0)
            {
                check.Require(table[i].Cost >= table[i - 1].Cost, $"{field}[{i}].cost", "must not be below the previous level's cost");
            }
        }
    }
}
