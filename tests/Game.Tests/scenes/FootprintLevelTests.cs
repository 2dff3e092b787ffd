/*
 * Lets the bot play a level of footprint buildings day by day and samples the world as it runs.
 * Every tenth frame the people's positions are tested against the building outlines, and the
 * highest number of custom meshes is kept. After the loop the run's figures are compared with the
 * days, quotas and footprints in the level data.
 */
using System.Numerics;
using ScrapSaucer.Engine.Rendering;
using ScrapSaucer.Game.AnalyticsEvents;
using ScrapSaucer.Game.Autoplay;
using ScrapSaucer.Game.City;
using ScrapSaucer.Game.Content;
using ScrapSaucer.Game.Scenes;
using ScrapSaucer.Game.Session;

namespace ScrapSaucer.Game.Tests.Scenes;

public sealed class FootprintLevelTests
{
    private readonly ITestOutputHelper _output;

    public FootprintLevelTests(ITestOutputHelper output) => _output = output;

    [Fact]
    public void The_bot_plays_a_footprint_level_through_its_days_and_nobody_walks_through_a_wall()
    {
        using var town = new FootprintTown();
        var content = GameContent.Load(town.ContentDirectory);
        // The outlines of all days are in one list, so the building index in a failure message
        // counts across days.
        var outlines = FootprintTown.Outlines(content.Levels[FootprintTown.LevelName]);
        var world = GameWorld.Create(5);
        var services = GameSession.Start(world, content, new SessionOptions { Autoplay = true }).Services;
        var figures = RunFigures.Of(world);
        var level = content.Levels[FootprintTown.LevelName];

        var frames = 0;
        var peopleSeen = 0;
        var customMeshes = 0;
        var people = new List<Human>();
        // The limit is 28,800 frames, eight minutes of game time. A bot that gets stuck ends the
        // loop there and fails on the day count below.
        while (frames < 60 * 60 * 8 && figures.DaysCompleted < level.Days.Length)
        {
            world.Step(1f / 60f);
            frames++;
            if (frames % 10 != 0)
            {
                continue;
            }

            world.FindObjectsOfType(people);
            foreach (var human in people)
            {
                var p = human.Transform.Position;
                // A person up to 0.05 units inside a wall still passes; -1 means inside no
                // building.
                var inside = FootprintTown.InsideWhich(outlines, new Vector2(p.X, p.Z), slack: 0.05f);
                Assert.True(inside < 0, $"frame {frames}: a person stands inside building {inside} at {p}");
                // Counts sightings, so one person seen in three samples adds three.
                peopleSeen++;
            }

            customMeshes = Math.Max(customMeshes, CountCustomMeshes(world.Rendering));
        }

        _output.WriteLine($"frames {frames}, days {figures.DaysCompleted}, broken {figures.BuildingsBroken}, delivered {figures.PartsDelivered}, people seen {peopleSeen}, meshes {customMeshes}");
        Assert.Equal(level.Days.Length, figures.DaysCompleted);
        Assert.True(figures.BuildingsBroken >= 3, $"{figures.BuildingsBroken} buildings broken");
        Assert.True(figures.PartsDelivered >= level.Days.Sum(d => d.Quota));
        Assert.True(peopleSeen > 0, "nobody came out of a broken building");
        // Every footprint building drew its own mesh at some point.
        Assert.Equal(level.Days.Sum(d => d.Buildings.Count(b => b.Footprint is not null)), customMeshes);
        Assert.Equal(0, world.ExceptionCount);
    }

    private static int CountCustomMeshes(RenderRegistry rendering)
    {
        var count = 0;
        for (var i = 0; i < rendering.CustomMeshes.Count; i++)
        {
            // Slots in the list can be null, so its Count alone would overstate the meshes.
            count += rendering.CustomMeshes[i] is null ? 0 : 1;
        }

        return count;
    }
}
