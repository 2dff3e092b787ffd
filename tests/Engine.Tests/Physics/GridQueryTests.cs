/*
 * Checks that OverlapSphere and OverlapBox give the same answer as a brute-force test of the
 * colliders. The test fills a world with random colliders, runs a pass, makes one kind of change
 * through Change, and then sends 60 random spheres and boxes. For each query, Expected works out
 * the answer from the current shapes, and the two lists must match in content and order.
 */
using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Physics;

namespace ScrapSaucer.Engine.Tests.Physics;

public class GridQueryTests
{
    /// <summary>
    /// Each name selects a case in Change. "none" has no case there and leaves the world as the
    /// pass left it; a new name needs a case, or it would repeat that row.
    /// </summary>
    public static TheoryData<string> Changes => new()
    {
        "none", "move objects", "move parents", "reshape", "switch off and on", "new colliders", "cell size",
    };

    /// <summary>
    /// Queries answered through the grid after a pass, with a change made since that pass, list exactly what testing
    /// every live collider where it stands now lists.
    /// </summary>
    [Theory]
    [MemberData(nameof(Changes))]
    public void GridQueriesMatchTestingEveryColliderAfterAChangeSinceThePass(string change)
    {
        var w = new TriggerWorld(cellSize: 2f);
        // The seed comes from the length of the name, so each row repeats exactly: "none" gives 4
        // * 31 + 7 = 131. The two "move" rows have equally long names and so start from the same
        // scene.
        var random = new Random(change.Length * 31 + 7);
        var colliders = new List<Collider>();
        var parents = new List<GameObject>();
        for (var i = 0; i < 40; i++)
        {
            var parent = new GameObject("block " + i);
            parent.Transform.Position = Point(random, 20f);
            parents.Add(parent);
            for (var k = 0; k < 5; k++)
            {
                // Each parent gets three spheres and two boxes, and its first sphere is a trigger.
                // With the ground box that makes 201 colliders.
                var collider = k % 2 == 0
                    ? (Collider)w.Sphere("s", Point(random, 20f), 0.2f + 1.5f * random.NextSingle(), trigger: k == 0, record: false)
                    : w.Box("b", Point(random, 20f), new Vector3(0.5f + random.NextSingle(), 0.5f, 2f), record: false);
                collider.Transform.SetParent(parent.Transform);
                colliders.Add(collider);
            }
        }

        // One huge box: more cells than the grid bins one collider into.
        colliders.Add(w.Box("ground", Vector3.Zero, new Vector3(60f, 0.2f, 60f), record: false));
        // The order matters: the pass has to come before the change, and no further pass may
        // follow, or the queries would no longer meet a grid that is out of date.
        w.Run();
        Change(change, w, random, colliders, parents);

        var results = new List<Collider>();
        var expected = new List<Collider>();
        var found = 0;
        for (var q = 0; q < 60; q++)
        {
            // Centres reach 22 while colliders are placed within 20, so some queries fall at or
            // past the rim.
            var center = Point(random, 22f);
            var radius = 0.3f + 3f * random.NextSingle();
            // Leaves triggers out of every third query, 20 of the 60.
            var includeTriggers = q % 3 != 0;
            w.Physics.OverlapSphere(center, radius, results, includeTriggers);
            Expected(w, ColliderShape.Sphere(center, radius), includeTriggers, expected);
            // List equality also compares order, so results must come in creation order.
            Assert.Equal(expected, results);
            found += results.Count;

            var rotation = Quaternion.CreateFromYawPitchRoll(random.NextSingle() * 3f, random.NextSingle(), 0f);
            var half = new Vector3(radius, 0.5f, radius * 0.5f);
            w.Physics.OverlapBox(center, half, rotation, results, includeTriggers);
            Expected(w, ColliderShape.Box(center, rotation, half), includeTriggers, expected);
            Assert.Equal(expected, results);
        }

        // Queries that meet a few colliders each, not none and not all.
        Assert.InRange(found, 60, 60 * colliders.Count / 4);
    }

    private static void Change(string change, TriggerWorld w, Random random, List<Collider> colliders, List<GameObject> parents)
    {
        switch (change)
        {
            case "move objects":
                for (var i = 0; i < colliders.Count; i += 3)
                {
                    colliders[i].Transform.Position = Point(random, 20f);
                }

                break;
            case "move parents":
                for (var i = 0; i < parents.Count; i += 2)
                {
                    // Moves and turns the parent without touching the colliders' own transforms,
                    // so the change reaches them through the hierarchy alone.
                    parents[i].Transform.Position += new Vector3(3f, 0f, -2f);
                    parents[i].Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.7f);
                }

                break;
            case "reshape":
                foreach (var collider in colliders)
                {
                    if (collider is SphereCollider sphere)
                    {
                        sphere.Radius *= 2f;
                    }
                    else if (collider is BoxCollider box)
                    {
                        // Shifts the shape while the transform stays where it is, so watching
                        // positions would not reveal this change.
                        box.Center = new Vector3(1f, 0f, 0f);
                    }
                }

                break;
            case "switch off and on":
                for (var i = 0; i < colliders.Count; i += 4)
                {
                    colliders[i].Enabled = false;
                }

                // Switches half of the disabled ones back on at a new place: 0, 8, 16 return,
                // while 4, 12, 20 stay off.
                for (var i = 0; i < colliders.Count; i += 8)
                {
                    colliders[i].Enabled = true;
                    colliders[i].Transform.Position = Point(random, 20f);
                }

                break;
            case "new colliders":
                // Not started before the next frame: queries still see them.
                for (var i = 0; i < 10; i++)
                {
                    w.Sphere("new", Point(random, 20f), 1f, record: false);
                }

                break;
            case "cell size":
                // Changes the cell size from 2 to 5 after the pass has binned the colliders, and
                // moves one collider as well.
                w.Physics.CellSize = 5f;
                colliders[0].Transform.Position = Vector3.Zero;
                break;
        }
    }

    // Every live collider tested where it stands, in creation order: what a query must answer.
    private static void Expected(TriggerWorld w, ColliderShape query, bool includeTriggers, List<Collider> expected)
    {
        expected.Clear();
        var all = new List<Collider>();
        w.World.FindObjectsOfType(all);
        // Sorting by Sequence gives creation order, whatever order the search returned.
        all.Sort((a, b) => a.Sequence.CompareTo(b.Sequence));
        foreach (var collider in all)
        {
            // ComputeShape is called at query time, so the shape reflects the change made since
            // the pass. Colliders that are not registered are left out.
            if (collider.IsRegistered && (includeTriggers || !collider.IsTrigger) && ShapeOverlap.Test(query, collider.ComputeShape()))
            {
                expected.Add(collider);
            }
        }
    }

    /// <summary>
    /// Spreads x and z over the full range but keeps y within 1 of zero, so the scene is a thin
    /// layer in which random queries often meet something.
    /// </summary>
    private static Vector3 Point(Random random, float half) =>
        new((random.NextSingle() * 2f - 1f) * half, random.NextSingle() * 2f - 1f, (random.NextSingle() * 2f - 1f) * half);
}
