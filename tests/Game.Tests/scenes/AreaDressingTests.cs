/*
 * Builds the ground areas of each level and checks that the drawing order agrees with the surface
 * map. The drawn meshes are matched to the level's areas by the index in their object names. For
 * each triangle of an area, the test then looks for later areas covering the same spot and
 * compares heights.
 */
using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Geometry;
using ScrapSaucer.Engine.Rendering;
using ScrapSaucer.Game.City;
using ScrapSaucer.Game.Content;
using ScrapSaucer.Game.Foundation;
using ScrapSaucer.Game.Scenes;
using ScrapSaucer.Game.Session;

namespace ScrapSaucer.Game.Tests.Scenes;

public sealed class AreaDressingTests
{
    public static TheoryData<string> Levels()
    {
        var data = new TheoryData<string>();
        // A name may occur more than once in the list, and one test case per level is enough.
        foreach (var name in GameContent.Load(GameContent.DefaultDirectory()).LevelNames.Distinct())
        {
            data.Add(name);
        }

        return data;
    }

    /// <summary>The surface map reads the earlier of two overlapping areas, so that one must be the one drawn on top.</summary>
    [Theory]
    [MemberData(nameof(Levels))]
    public void WhereAreasOverlapTheOneTheSurfaceMapReadsIsDrawnOnTop(string level)
    {
        _ = GameWorld.Create(1);
        var areas = GameContent.Load(GameContent.DefaultDirectory()).Levels[level].Areas;
        var root = new GameObject("areas");
        AreaDressing.Build(root.Transform, areas);
        var meshes = new Dictionary<int, CustomMesh>();
        foreach (var renderer in root.GetComponentsInChildrenList<MeshRenderer>())
        {
            // The second word of the object's name is the area's index in the level's array.
            var index = int.Parse(renderer.GameObject.Name.Split(' ')[1], System.Globalization.CultureInfo.InvariantCulture);
            meshes[index] = renderer.Custom!;
        }

        for (var earlier = 0; earlier < areas.Length; earlier++)
        {
            // An area without a mesh draws nothing, so it cannot be hidden or hide another.
            if (!meshes.TryGetValue(earlier, out var mesh))
            {
                continue;
            }

            for (var t = 0; t < mesh.TriangleCount; t++)
            {
                // Triangles do not share vertices: triangle t owns positions 3t to 3t + 2. Its
                // centre is the one point sampled.
                var centre = (mesh.Positions[3 * t] + mesh.Positions[(3 * t) + 1] + mesh.Positions[(3 * t) + 2]) / 3f;
                for (var later = earlier + 1; later < areas.Length; later++)
                {
                    if (meshes.TryGetValue(later, out var under) && Polygon2D.Contains(areas[later].OutlinePoints(), new Vector2(centre.X, centre.Z)))
                    {
                        // The first vertex gives the height for the whole later area. Equal
                        // heights fail too, as neither would clearly be on top.
                        Assert.True(centre.Y > under.Positions[0].Y, $"{level}: area {earlier} ({areas[earlier].Kind}) is read there but area {later} ({areas[later].Kind}) is drawn over it");
                    }
                }
            }
        }
    }
}
