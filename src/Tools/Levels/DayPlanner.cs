using System.Numerics;
using ScrapSaucer.Game.Content;

namespace ScrapSaucer.Tools.Levels;

/// <summary>
/// Splits the city into days: rings of districts from the centre outward, each with a quota that takes its share
/// of the level's play time, locks that rise day by day, and walk points on its footways.
/// </summary>
public static class DayPlanner
{
    // A quota leaves a fifth of the day's parts over, so no last hidden part is ever needed.
    private const float MaxQuotaShare = 0.8f;

    // How far a building's parts may grow when its district is short of them, and the most any building carries:
    // larger heaps than that outlast a fresh player's hold.
    private const float MaxRicher = 2.5f;
    private const int MostParts = 28;
    private const int MostQuota = 5000;

    // Each later day lasts this share of the first day longer.
    private const float DayGrowth = 0.35f;
    private const int MaxPropsPerDay = 14;
    private const int MaxWalkPoints = 8;

    public static DayData[] Plan(
        IReadOnlyList<PlannedBuilding> buildings, IReadOnlyList<PlannedProp> props, IReadOnlyList<Vector2> walkCandidates,
        int dayCount, Vector2 spawn, Vector2 trash, float halfSide, PlayPace pace)
    {
        var byDistance = buildings.OrderBy(b => b.Centre.Length()).ThenBy(b => b.Id).ToList();
        var days = new DayData[dayCount];
        var start = 0;
        var dayBuildings = new List<PlannedBuilding>[dayCount];
        for (var d = 0; d < dayCount; d++)
        {
            // Inner days get the smaller share, so the first day is the shortest.
            var count = (byDistance.Count / dayCount) + (d >= dayCount - (byDistance.Count % dayCount) ? 1 : 0);
            dayBuildings[d] = byDistance.GetRange(start, count);
            start += count;
        }

        // Street objects and walk points go with the district of the nearest building.
        var dayProps = Split(props, p => p.Position, dayBuildings);
        var dayWalks = Split(walkCandidates, p => p, dayBuildings);
        var cameraOffset = new Vector3(-22f, 26f, -24f) * (halfSide / 42f);
        for (var d = 0; d < dayCount; d++)
        {
            var inDay = dayBuildings[d];
            var propsOfDay = Thin(dayProps[d], MaxPropsPerDay);
            var strengths = Locks(inDay, d);
            var buildingParts = 0;
            var propParts = 0;
            var travel = 0f;
            var centre = Vector2.Zero;
            foreach (var building in inDay)
            {
                buildingParts += building.Parts;
                travel += building.Parts * Vector2.Distance(building.Centre, trash);
                centre += building.Centre / inDay.Count;
            }

            var propEntries = new PropEntry[propsOfDay.Count];
            for (var i = 0; i < propsOfDay.Count; i++)
            {
                var p = propsOfDay[i];
                propEntries[i] = new PropEntry { Kind = p.Kind, Position = [p.Position.X, p.Position.Y], Rotation = p.Rotation, Color = p.Color };
                propParts += PropKinds.PartCount(p.Kind);
                travel += PropKinds.PartCount(p.Kind) * Vector2.Distance(p.Position, trash);
            }

            var seconds = PlayPace.LevelSeconds * DayShare(d, dayCount);
            var distance = buildingParts + propParts > 0 ? travel / (buildingParts + propParts) : 0f;
            var wanted = pace.QuotaFor(seconds, distance, buildingParts / (float)Math.Max(1, inDay.Count), MostQuota);

            // A district of few buildings for its share of the play: each of them carries more.
            var richer = Math.Clamp(((wanted / MaxQuotaShare) - propParts) / Math.Max(1, buildingParts), 1f, MaxRicher);
            var entries = new BuildingEntry[inDay.Count];
            var parts = propParts;
            for (var i = 0; i < inDay.Count; i++)
            {
                entries[i] = inDay[i].ToEntry(strengths[i], Math.Min(MostParts, (int)MathF.Round(inDay[i].Parts * richer)));
                parts += entries[i].Parts;
            }

            // Richer buildings break into more parts each: the same time holds a little more.
            var partsPerBuilding = (parts - propParts) / (float)Math.Max(1, inDay.Count);
            var quota = Math.Clamp(pace.QuotaFor(seconds, distance, partsPerBuilding, MostQuota), 1, Math.Max(1, (int)(parts * MaxQuotaShare)));
            pace.PlayDay(quota, distance, partsPerBuilding);
            var walks = WalkPoints(dayWalks[d], walkCandidates, centre, spawn);
            days[d] = new DayData
            {
                Quota = quota,
                Spawn = [spawn.X, spawn.Y],
                CameraFrom = [PlannedBuilding.Round(centre.X + cameraOffset.X), PlannedBuilding.Round(cameraOffset.Y), PlannedBuilding.Round(centre.Y + cameraOffset.Z)],
                CameraAt = [PlannedBuilding.Round(centre.X), PlannedBuilding.Round(centre.Y)],
                Buildings = entries,
                Props = propEntries,
                WalkPoints = walks,
            };
        }

        return days;
    }

    private static float DayShare(int day, int dayCount)
    {
        var total = 0f;
        for (var d = 0; d < dayCount; d++)
        {
            total += 1f + (DayGrowth * d);
        }

        return (1f + (DayGrowth * day)) / total;
    }

    /// <summary>Day 0 is open; later days lock their biggest third at the day's number, the very biggest one higher from day 3.</summary>
    private static int[] Locks(List<PlannedBuilding> inDay, int day)
    {
        var strengths = new int[inDay.Count];
        if (day == 0)
        {
            return strengths;
        }

        var biggest = Enumerable.Range(0, inDay.Count).OrderByDescending(i => inDay[i].Parts * inDay[i].Height).ThenBy(i => inDay[i].Id).ToList();
        var locked = (int)MathF.Ceiling(inDay.Count * 0.3f);
        for (var rank = 0; rank < locked; rank++)
        {
            strengths[biggest[rank]] = day;
        }

        if (day >= 2)
        {
            strengths[biggest[0]] = day + 1;
        }

        return strengths;
    }

    private static List<T>[] Split<T>(IReadOnlyList<T> items, Func<T, Vector2> place, List<PlannedBuilding>[] dayBuildings)
    {
        var result = new List<T>[dayBuildings.Length];
        for (var d = 0; d < result.Length; d++)
        {
            result[d] = new List<T>();
        }

        foreach (var item in items)
        {
            var point = place(item);
            var nearest = 0;
            var nearestDistance = float.MaxValue;
            for (var d = 0; d < dayBuildings.Length; d++)
            {
                foreach (var building in dayBuildings[d])
                {
                    var distance = Vector2.Distance(building.Centre, point);
                    if (distance < nearestDistance)
                    {
                        nearest = d;
                        nearestDistance = distance;
                    }
                }
            }

            result[nearest].Add(item);
        }

        return result;
    }

    private static List<T> Thin<T>(List<T> items, int max)
    {
        if (items.Count <= max)
        {
            return items;
        }

        var kept = new List<T>(max);
        for (var i = 0; i < max; i++)
        {
            kept.Add(items[i * items.Count / max]);
        }

        return kept;
    }

    private static float[][] WalkPoints(List<Vector2> own, IReadOnlyList<Vector2> all, Vector2 centre, Vector2 spawn)
    {
        var chosen = own.Count > 0 ? Thin(own, MaxWalkPoints) : all.OrderBy(p => Vector2.Distance(p, centre)).Take(3).ToList();
        if (chosen.Count == 0)
        {
            chosen.Add(spawn);
        }

        return chosen.Select(p => new[] { MathF.Round(p.X, 1), MathF.Round(p.Y, 1) }).ToArray();
    }
}
