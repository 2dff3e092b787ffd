/*
 * Builds a complete level plan from an extract in one pass, with Plan calling the other methods in
 * a fixed order. Frame settles the centre first, because footprints, roads and areas are all
 * converted to level coordinates through it. Those three then feed one GroundUse, which is shared
 * by the structure, prop and walk placement. Structures are placed and marked before props and
 * walks, so that these keep clear of them. DayPlanner comes last, splitting the result into days
 * and driving the PlayPace whose total the plan reports.
 */
using System.Globalization;
using System.Numerics;
using ScrapSaucer.Engine.Geometry;
using ScrapSaucer.Game.Content;
using ScrapSaucer.Tools.Cli;
using ScrapSaucer.Tools.Osm;

namespace ScrapSaucer.Tools.Levels;

/// <summary>Turns an extract into a level: the square around the centre, its roads, buildings, areas, objects and days.</summary>
public static class LevelPlanner
{
    private const int MaxFootprintPoints = 64;
    private const int MaxAreaPoints = 64;
    /// <summary>
    /// A footprint point may lie at most half - 1 from the centre on either axis, so with the
    /// default half of 42 up to 41.
    /// </summary>
    private const float EdgeMargin = 1f;
    private const float MinHeight = 2.5f;

    // The data's licence (ODbL) asks for this credit wherever the level is shown.
    public const string OsmCredit = "Map data © OpenStreetMap contributors";

    /// <param name="balance">The game's balance: the roofs stay under its saucer, the quotas follow its pace.</param>
    public static LevelPlan Plan(OsmExtract extract, LevelOptions options, string fileName, BalanceData balance)
    {
        // Flat roofs, as the tool writes them, under the game's own ceiling.
        var tallest = BuildingEntry.TallestFlatRoofedWalls(StructureZones.RoofCeiling(balance.Player.HeightFly));
        // Height clamps between MinHeight and tallest, and Math.Clamp throws when the lower bound
        // exceeds the upper one, so this has to be ruled out first.
        if (tallest < MinHeight)
        {
            throw new ToolInputException("balance.json", $"the saucer's heightFly of {balance.Player.HeightFly} leaves no room for buildings");
        }

        var buildingWays = extract.Ways.Where(MapFeatures.IsBuilding).ToList();
        var (frame, chosen) = Frame(buildingWays, options);
        // Half the level's side in world units, to one decimal: the defaults give 168 m * 0.25 =
        // 42, a level 84 wide.
        var half = (float)Math.Round(options.RadiusMetres * options.Scale, 1);

        var unusable = 0;
        var buildings = new List<PlannedBuilding>();
        foreach (var way in buildingWays)
        {
            var outline = Polygons.Clean(way.Points.Select(frame.ToLevel));
            // A building that crosses the margin is left out whole rather than clipped, and is not
            // counted as unusable.
            if (outline.Count < 3 || outline.Exists(p => MathF.Abs(p.X) > half - EdgeMargin || MathF.Abs(p.Y) > half - EdgeMargin))
            {
                continue;
            }

            // Checked as the file will store it, so the game's own check of the footprint agrees.
            outline = Polygons.Rounded(Polygons.Simplify(outline, MaxFootprintPoints));
            // Rounding and simplifying can collapse an outline or make its edges cross, so the
            // tests run on the result. The least area, 1.5 square units, is 24 square metres at
            // the default scale.
            if (outline.Count < 3 || !Polygon2D.IsSimple(outline) || MathF.Abs(Polygons.SignedArea(outline)) < 1.5f)
            {
                unusable++;
                continue;
            }

            buildings.Add(new PlannedBuilding(way.Id, outline, Height(way, options.Scale, tallest)));
        }

        // Stops early when the place is too sparse. The count is checked again after
        // StructureSites.Place, which can take buildings out to make room.
        CheckEnough(buildings.Count, options, frame, fileName);
        var roads = Roads(extract, frame, half, options.Scale);
        var areas = Areas(extract, frame, half);
        var ground = new GroundUse(half, buildings, roads, areas);
        var sites = StructureSites.Place(buildings, ground)
                    ?? throw new ToolInputException(fileName, "the ground is too small for the trash collector, the upgrade plate and the saucer's start; try a larger --radius");
        CheckEnough(buildings.Count, options, frame, fileName);
        var (trash, plate, spawn) = (sites.Trash, sites.Plate, sites.Spawn);
        // Must come before PropPlacer and WalkCandidates, which ask the same GroundUse what is
        // free.
        ground.MarkStructures(trash, plate);
        var props = PropPlacer.Place(roads, areas, ground);
        var walks = WalkCandidates(roads, ground);
        var pace = new PlayPace(balance);

        // The day count uses the buildings left after clearing: without --days, 45 give 3 days, 46
        // give 4 and 91 give 5.
        var level = new LevelData
        {
            Size = [half * 2f, half * 2f],
            GroundColor = "#6CC551",
            Trash = [trash.X, trash.Y],
            UpgradePlate = [plate.X, plate.Y],
            Roads = roads.Select(r => new RoadData { From = [Round(r.From.X), Round(r.From.Y)], To = [Round(r.To.X), Round(r.To.Y)], Width = r.Width }).ToArray(),
            Areas = areas.Select(a => new AreaData { Kind = a.Kind, Outline = a.Outline.Select(p => new[] { Round(p.X), Round(p.Y) }).ToArray() }).ToArray(),
            Days = DayPlanner.Plan(buildings, props, walks, options.DaysFor(buildings.Count), spawn, trash, half, pace),
            Credit = OsmCredit,
        };

        // pace.Played grows as days are played, so it is read only now, after DayPlanner.Plan has
        // had the pace.
        return new LevelPlan
        {
            Level = level,
            Latitude = frame.Latitude,
            Longitude = frame.Longitude,
            CentreChosen = chosen,
            UnusableBuildings = unusable,
            ClearedBuildings = sites.Cleared,
            PlaySeconds = pace.Played,
            WaysWithMissingNodes = extract.WaysWithMissingNodes,
        };
    }

    /// <summary>
    /// Returns the conversion to level coordinates and whether the centre was picked here rather
    /// than given.
    /// </summary>
    private static (GroundFrame Frame, bool Chosen) Frame(List<ExtractWay> buildingWays, LevelOptions options)
    {
        if (options.Center is { } given)
        {
            return (GroundFrame.AtDegrees(given.Lat, given.Lon, options.Scale), false);
        }

        var centroids = buildingWays.Select(Centroid).ToList();
        // Average throws on an empty list. The frame at 0,0 never reaches a level, since
        // CheckEnough needs at least 6 buildings.
        if (centroids.Count == 0)
        {
            return (new GroundFrame(0, 0, options.Scale), true);
        }

        // Centroids are in map units whose ground length depends on Y, so the radius in metres is
        // divided by the factor at the mean Y, one value for the whole extract.
        var meanY = centroids.Average(c => c.Y);
        var halfSide = options.RadiusMetres / GroundFrame.GroundFactor(meanY);
        var (centre, _) = CentreFinder.Best(centroids, halfSide);
        return (new GroundFrame(centre.X, centre.Y, options.Scale), true);
    }

    private static (double X, double Y) Centroid(ExtractWay way)
    {
        double x = 0, y = 0;
        // The last point of a closed way repeats the first; counting it would pull the mean
        // towards that corner.
        var count = way.Points.Length - 1;
        for (var i = 0; i < count; i++)
        {
            x += way.Points[i].X;
            y += way.Points[i].Y;
        }

        return (x / count, y / count);
    }

    /// <summary>
    /// Throws below the minimum: 9 buildings when no days are given, 6 for one or two days, 12 for
    /// four.
    /// </summary>
    private static void CheckEnough(int buildings, LevelOptions options, GroundFrame frame, string fileName)
    {
        if (buildings < options.MinimumBuildings)
        {
            var days = options.Days is { } asked ? $"{asked} days" : $"{LevelOptions.FewestDays} days or more";
            throw new ToolInputException(fileName, string.Create(
                CultureInfo.InvariantCulture,
                $"only {buildings} buildings lie within {options.RadiusMetres:0.#} m of {frame.Latitude:0.000000},{frame.Longitude:0.000000}; a level of {days} needs at least {options.MinimumBuildings} (try another --center, a larger --radius or fewer --days)"));
        }
    }

    private static float Height(ExtractWay way, float scale, float tallest)
    {
        // Untagged buildings vary between 7 and 22 m, repeatably by id.
        var metres = MapFeatures.TaggedHeightMetres(way) ?? (7f + (15f * StableHash.Unit(way.Id, 3)));
        // Rounded before clamping, so rounding cannot lift a wall above tallest. At the default
        // scale 22 m becomes 5.5, and anything under 10 m is raised to 2.5.
        return Math.Clamp(PlannedBuilding.Round(metres * scale), MinHeight, tallest);
    }

    private static List<PlannedRoad> Roads(OsmExtract extract, GroundFrame frame, float half, float scale)
    {
        var roads = new List<PlannedRoad>();
        foreach (var way in extract.Ways)
        {
            if (way.Tag("highway") is not { } highway || way.Tag("area") == "yes")
            {
                continue;
            }

            // At the default scale a residential road is 18 * 0.25 = 4.5 wide; the floor of 1
            // keeps paths from vanishing at small scales.
            var width = MathF.Max(1f, MathF.Round(MapFeatures.RoadWidthMetres(highway) * scale, 1));
            var footway = MapFeatures.IsFootway(highway);
            // Runs are handled one at a time, so no road piece joins the end of one to the start
            // of the next.
            foreach (var run in way.KnownRuns())
            {
                if (run.Count < 2)
                {
                    continue;
                }

                var line = Straighten(run.Select(frame.ToLevel).ToList());
                for (var i = 0; i + 1 < line.Count; i++)
                {
                    var from = line[i];
                    var to = line[i + 1];
                    // ClipSegment moves the ends to the level's edge through the refs; scraps of
                    // 0.2 or shorter left by clipping or doubled nodes are dropped.
                    if (BoxClipper.ClipSegment(ref from, ref to, new Vector2(half)) && Vector2.Distance(from, to) > 0.2f)
                    {
                        roads.Add(new PlannedRoad(from, to, width, footway));
                    }
                }
            }
        }

        return roads;
    }

    // Drops the middle of nearly straight runs so a road is a few long pieces, not one per map node.
    private static List<Vector2> Straighten(List<Vector2> line)
    {
        var result = new List<Vector2> { line[0] };
        for (var i = 1; i < line.Count - 1; i++)
        {
            // Measured from the last point kept, not the previous node, so a slow curve still gets
            // a corner once its bends add up.
            var a = Vector2.Normalize(line[i] - result[^1]);
            var b = Vector2.Normalize(line[i + 1] - line[i]);
            // 0.9975 is the cosine of about 4 degrees: a 3 degree bend is dropped, a 5 degree one
            // kept. A point equal to the last kept one normalizes to NaN and is kept; its
            // zero-length piece is dropped in Roads.
            if (float.IsNaN(a.X) || Vector2.Dot(a, b) < 0.9975f)
            {
                result.Add(line[i]);
            }
        }

        result.Add(line[^1]);
        return result;
    }

    private static List<PlannedArea> Areas(OsmExtract extract, GroundFrame frame, float half)
    {
        var areas = new List<PlannedArea>();
        foreach (var way in extract.Ways)
        {
            if (MapFeatures.AreaKind(way) is not { } kind)
            {
                continue;
            }

            // Unlike buildings, areas are cut at the level's edge, so a large park keeps the part
            // that lies inside.
            var outline = Polygons.Clean(BoxClipper.ClipPolygon(way.Points.Select(frame.ToLevel).ToList(), new Vector2(half)));
            if (outline.Count < 3)
            {
                continue;
            }

            Polygons.Simplify(outline, MaxAreaPoints);
            // Slivers under 2 square units, 32 square metres at the default scale, are left out.
            if (MathF.Abs(Polygons.SignedArea(outline)) >= 2f)
            {
                areas.Add(new PlannedArea(kind, outline));
            }
        }

        // Drawn in list order: water, then grass, then parks over both.
        return areas.OrderBy(a => a.Kind == AreaKinds.Water ? 0 : a.Kind == AreaKinds.Grass ? 1 : 2).ToList();
    }

    /// <summary>
    /// Samples footways every 4 units from their start: a piece 10 long is tried at 0, 4 and 8.
    /// </summary>
    private static List<Vector2> WalkCandidates(IReadOnlyList<PlannedRoad> roads, GroundUse ground)
    {
        var points = new List<Vector2>();
        foreach (var road in roads)
        {
            if (!road.IsFootway)
            {
                continue;
            }

            var length = Vector2.Distance(road.From, road.To);
            for (var t = 0f; t <= length; t += 4f)
            {
                var point = Vector2.Lerp(road.From, road.To, length < 1e-3f ? 0f : t / length);
                // The 3 unit spacing is checked against points from every footway so far, so
                // joining pieces do not crowd their shared end.
                if (ground.IsFree(point, 1f, 0.8f) && !points.Exists(p => Vector2.Distance(p, point) < 3f))
                {
                    points.Add(point);
                }
            }
        }

        return points;
    }

    private static float Round(float value) => PlannedBuilding.Round(value);
}
