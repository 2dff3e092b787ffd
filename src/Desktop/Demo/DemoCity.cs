/*
 * Lays out a city of square blocks on a road grid and sets up what the demo needs to be played in
 * it. Build sizes the grid, draws ground and roads, then fills the blocks, and BuildBlock gathers
 * the scrap as it goes. The saucer comes after that because its collector takes the finished scrap
 * list, and the HUD comes last because it needs the collector and ground ring that BuildSaucer
 * gives back. The parts share one random generator, so an added or reordered draw changes what is
 * built after it.
 */
using System.Numerics;
using ScrapSaucer.Desktop.Input;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Effects;
using ScrapSaucer.Engine.Rendering;
using ScrapSaucer.Engine.UI;

namespace ScrapSaucer.Desktop.Demo;

/// <summary>
/// Builds the demo level: grass, a grid of roads with pavements, blocks of coloured buildings, trees, people,
/// scrap to collect, the saucer, a follow camera and the sun. <c>scale</c> multiplies the number of blocks.
/// </summary>
public static class DemoCity
{
    public const float BlockSize = 14f;
    public const float RoadWidth = 5f;
    /// <summary>
    /// Distance from one block's corner to the next: a block and one road, 14 + 5 = 19.
    /// </summary>
    public const float Spacing = BlockSize + RoadWidth;

    // Layer tops, far enough apart that nothing coplanar overlaps.
    private const float RoadTop = 0.04f;
    /// <summary>
    /// The dashes fill the height between RoadTop and this, so it has to stay above RoadTop or they
    /// would have no thickness.
    /// </summary>
    private const float MarkTop = 0.07f;
    /// <summary>
    /// Lawns, lots and walkers take their heights from this, so raising it lifts them too.
    /// </summary>
    private const float PavementTop = 0.16f;

    public static void Build(World world, IInputSource input, int scale)
    {
        var random = world.Random;
        // Nine blocks per unit of scale, and a scale below one counts as one, so the division for
        // rows never meets zero. A scale of 2 gives 18 blocks: the root 4.24 rounds up to 5
        // columns, and 18 / 5 = 3.6 rounds up to 4 rows.
        var blocks = 9 * Math.Max(1, scale);
        var columns = (int)MathF.Ceiling(MathF.Sqrt(blocks));
        var rows = (int)MathF.Ceiling(blocks / (float)columns);
        // The extra road closes the grid on its far side. Three columns give 3 * 19 + 5 = 62, and
        // the origin then starts at -31, which centres the city on zero, as the pilot's symmetric
        // bounds expect.
        var width = columns * Spacing + RoadWidth;
        var depth = rows * Spacing + RoadWidth;
        var origin = new Vector3(-width / 2f, 0f, -depth / 2f);

        var city = new GameObject("City");
        // The grass reaches 40 units past the city on each side.
        Mesh(city.Transform, "Ground", MeshKind.Plane, new Vector3(0f, 0f, 0f), new Vector3(width + 80f, 1f, depth + 80f), DemoPalette.Grass);
        BuildRoads(city.Transform, origin, width, depth, columns, rows);

        var scraps = new List<GameObject>();
        var built = 0;
        // The grid can have more cells than blocks, so both loops also stop on built. With 18
        // blocks in 5 by 4 cells, the last two cells stay bare grass between their roads.
        for (var row = 0; row < rows && built < blocks; row++)
        {
            for (var column = 0; column < columns && built < blocks; column++, built++)
            {
                // The first road comes before the first block: in a city 62 wide, column 0 starts
                // at -31 + 5 = -26 and column 1 at -7.
                var corner = origin + new Vector3(RoadWidth + column * Spacing, 0f, RoadWidth + row * Spacing);
                BuildBlock(city.Transform, corner, random, built, scraps);
            }
        }

        // The pilot keeps to a square, so the shorter side sets its bounds: a city of 100 by 81
        // gives 40.5 each way.
        var collector = BuildSaucer(input, MathF.Min(width, depth) / 2f, scraps, out var groundRing);
        BuildSign(origin);
        BuildSun();
        DemoHud.Build(collector, groundRing);
    }

    /// <summary>
    /// Places the sign over the second row of blocks: with a depth of 62, z is -31 + 5 + 28.5 =
    /// 2.5. Its height clears the tallest spire, which ends at 0.2 + 5.8 + 0.24 + 1.2 = 7.44.
    /// </summary>
    private static void BuildSign(Vector3 origin)
    {
        var sign = new GameObject("Sign");
        sign.Transform.Position = new Vector3(0f, 9.5f, origin.Z + RoadWidth + Spacing * 1.5f);
        var text = sign.AddComponent<TextRenderer3D>();
        text.Text = "SCRAP CITY";
        text.FontSize = 1.6f;
        text.Bold = true;
        text.Outline = true;
        text.Color = Color.White;
        text.OutlineColor = Color.FromHex("#23264A");
    }

    private static void BuildRoads(Transform parent, Vector3 origin, float width, float depth, int columns, int rows)
    {
        var roads = new GameObject("Roads", parent).Transform;
        // One road more than there are rows, so the last row is closed as well. These roads run
        // unbroken over the full width and cover the crossings.
        for (var i = 0; i <= rows; i++)
        {
            var z = origin.Z + i * Spacing + RoadWidth / 2f;
            Mesh(roads, "RoadX", MeshKind.Box, new Vector3(0f, RoadTop / 2f, z), new Vector3(width, RoadTop, RoadWidth), DemoPalette.Road);
            for (var c = 0; c < columns; c++)
            {
                // Dashes are centred on each block's side, which keeps the crossings free of them.
                var x = origin.X + RoadWidth + c * Spacing + BlockSize / 2f;
                Dashes(roads, new Vector3(x, 0f, z), alongX: true);
            }
        }

        for (var i = 0; i <= columns; i++)
        {
            var x = origin.X + i * Spacing + RoadWidth / 2f;
            // Cut between the crossings so no two road boxes share a surface.
            for (var r = 0; r < rows; r++)
            {
                // In a city 62 deep, piece 0 is centred at -31 + 5 + 7 = -19 and reaches from -26
                // to -12, exactly the gap between two RoadX boxes.
                var z = origin.Z + RoadWidth + r * Spacing + BlockSize / 2f;
                Mesh(roads, "RoadZ", MeshKind.Box, new Vector3(x, RoadTop / 2f, z), new Vector3(RoadWidth, RoadTop, BlockSize), DemoPalette.Road);
                Dashes(roads, new Vector3(x, 0f, z), alongX: false);
            }
        }
    }

    private static void Dashes(Transform parent, Vector3 center, bool alongX)
    {
        const int count = 4;
        const float dash = 1.6f;
        var step = BlockSize / count;
        for (var d = 0; d < count; d++)
        {
            // Each dash sits in the middle of its own 3.5 step, giving -5.25, -1.75, 1.75 and
            // 5.25, with 1.9 of bare road between dashes.
            var along = -BlockSize / 2f + step * (d + 0.5f);
            var position = alongX ? center + new Vector3(along, 0f, 0f) : center + new Vector3(0f, 0f, along);
            position.Y = (RoadTop + MarkTop) / 2f;
            var size = alongX ? new Vector3(dash, MarkTop - RoadTop, 0.22f) : new Vector3(0.22f, MarkTop - RoadTop, dash);
            Mesh(parent, "Dash", MeshKind.Box, position, size, DemoPalette.LaneMark);
        }
    }

    /// <summary>
    /// Takes the block's low x and low z corner at ground level, and appends two pieces of scrap to
    /// the caller's list.
    /// </summary>
    private static void BuildBlock(Transform parent, Vector3 corner, GameRandom random, int index, List<GameObject> scraps)
    {
        var block = new GameObject("Block" + index, parent).Transform;
        var center = corner + new Vector3(BlockSize / 2f, 0f, BlockSize / 2f);
        Mesh(block, "Pavement", MeshKind.Box, center + new Vector3(0f, PavementTop / 2f, 0f), new Vector3(BlockSize, PavementTop, BlockSize), DemoPalette.Sidewalk);
        Mesh(block, "Lawn", MeshKind.Box, center + new Vector3(0f, PavementTop + 0.02f, 0f), new Vector3(BlockSize - 2.4f, 0.04f, BlockSize - 2.4f), DemoPalette.Grass);

        // Four lots per block, each a building or a little park; neighbours never share a colour.
        var shift = random.Range(0, DemoPalette.Buildings.Length);
        for (var lot = 0; lot < 4; lot++)
        {
            // Even lots lie at low x, and lots 0 and 1 at low z, on top of the lawn. The offset of
            // 14 / 4.4 = 3.18 keeps the widest building on the grass: 3.18 + 2.4 = 5.58, within
            // the lawn's half width of 5.8.
            var lotCenter = center + new Vector3((lot % 2 == 0 ? -1f : 1f) * BlockSize / 4.4f, PavementTop + 0.04f, (lot < 2 ? -1f : 1f) * BlockSize / 4.4f);
            if (random.Value < 0.22f)
            {
                Tree(block, lotCenter + new Vector3(-1f, 0f, 0.6f), random);
                Tree(block, lotCenter + new Vector3(1.2f, 0f, -0.8f), random);
            }
            else
            {
                Building(block, lotCenter, DemoPalette.Buildings[(shift + lot * 2) % DemoPalette.Buildings.Length], random);
            }
        }

        // Pavement life: people and scrap on the corners.
        var walkY = PavementTop + 0.4f;
        // walkY is the pavement plus half the body's height of 0.8, because a person's origin is
        // the middle of the body.
        var from = corner + new Vector3(0.6f, walkY, 0.6f);
        var to = corner + new Vector3(BlockSize - 0.6f, walkY, 0.6f);
        Person(block, from, to, random);
        Person(block, corner + new Vector3(BlockSize - 0.6f, walkY, 1f), corner + new Vector3(BlockSize - 0.6f, walkY, BlockSize - 1f), random);
        // Both pieces lie on the centre line of a road next to the block, half a road width
        // outside its edge. Their height can be zero because Bobber writes its own every frame.
        scraps.Add(Scrap(block, corner + new Vector3(-RoadWidth / 2f, 0f, BlockSize * 0.3f), random));
        scraps.Add(Scrap(block, corner + new Vector3(BlockSize * 0.6f, 0f, -RoadWidth / 2f), random));
    }

    /// <summary>
    /// Stacks the parts upwards from the lot's centre. For a height of 4, the walls end at 4, the
    /// roof slab fills 4 to 4.24, and the tank or spire stands on 4.24.
    /// </summary>
    private static void Building(Transform parent, Vector3 lotCenter, Color color, GameRandom random)
    {
        var footprint = new Vector3(random.Range(3.6f, 4.8f), 0f, random.Range(3.6f, 4.8f));
        var height = random.Range(2.2f, 5.8f);
        var building = new GameObject("Building", parent).Transform;
        building.Position = lotCenter;
        Mesh(building, "Walls", MeshKind.Box, new Vector3(0f, height / 2f, 0f), footprint with { Y = height }, color, local: true);
        // A lighter roof slab overhanging a little, and a rooftop box or a cone for variety.
        var roof = DemoPalette.Lighter(color, 0.18f);
        Mesh(building, "Roof", MeshKind.Box, new Vector3(0f, height + 0.12f, 0f), new Vector3(footprint.X + 0.3f, 0.24f, footprint.Z + 0.3f), roof, local: true);
        if (random.Value < 0.5f)
        {
            Mesh(building, "Tank", MeshKind.Cylinder, new Vector3(footprint.X * 0.2f, height + 0.74f, -footprint.Z * 0.15f), new Vector3(1f, 1f, 1f), DemoPalette.Darker(color, 0.3f), local: true);
        }
        else
        {
            Mesh(building, "Spire", MeshKind.Cone, new Vector3(0f, height + 0.24f + 0.6f, 0f), new Vector3(footprint.X * 0.45f, 1.2f, footprint.Z * 0.45f), DemoPalette.Darker(color, 0.2f), local: true);
        }

        // Window bands on the two faces the camera sees most.
        var floors = Math.Max(1, (int)(height / 1.6f));
        var glass = DemoPalette.Lighter(DemoPalette.Sky, 0.25f);
        // Bands start at 1 and repeat every 1.6, so a height of 5.8 gives three, at 1, 2.6 and
        // 4.2.
        for (var f = 0; f < floors; f++)
        {
            var y = 1f + f * 1.6f;
            if (y > height - 0.5f)
            {
                break;
            }

            // The centre is half the glass thickness outside the wall, so the pane stands out by
            // 0.06 instead of sharing the wall's surface.
            Mesh(building, "Window", MeshKind.Box, new Vector3(0f, y, -footprint.Z / 2f - 0.03f), new Vector3(footprint.X * 0.75f, 0.55f, 0.06f), glass, local: true);
            Mesh(building, "Window", MeshKind.Box, new Vector3(-footprint.X / 2f - 0.03f, y, 0f), new Vector3(0.06f, 0.55f, footprint.Z * 0.75f), glass, local: true);
        }
    }

    private static void Tree(Transform parent, Vector3 position, GameRandom random)
    {
        var tree = new GameObject("Tree", parent).Transform;
        tree.Position = position;
        var size = random.Range(1.6f, 2.4f);
        Mesh(tree, "Trunk", MeshKind.Cylinder, new Vector3(0f, 0.5f, 0f), new Vector3(0.35f, 1f, 0.35f), DemoPalette.Trunk, local: true);
        var leaves = random.Value < 0.5f ? DemoPalette.Leaves : DemoPalette.LeavesDark;
        // The crown dips slightly below the trunk's top at 1, so no gap shows: a size of 2 is
        // centred at 2 and 2.2 high, reaching from 0.9 to 3.1.
        var crown = Mesh(tree, "Crown", random.Value < 0.5f ? MeshKind.Sphere : MeshKind.Cone, new Vector3(0f, 1f + size * 0.5f, 0f), new Vector3(size, size * 1.1f, size), leaves, local: true);
        crown.CastsShadowBlob = true;
    }

    private static void Person(Transform parent, Vector3 from, Vector3 to, GameRandom random)
    {
        var person = new GameObject("Person", parent);
        var walker = person.AddComponent<Walker>();
        walker.From = from;
        walker.To = to;
        walker.Phase = random.Range(0f, 20f);
        walker.Speed = random.Range(1f, 1.8f);
        person.Transform.Position = from;
        var body = Mesh(person.Transform, "Body", MeshKind.Capsule, Vector3.Zero, new Vector3(0.9f, 0.8f, 0.9f), DemoPalette.Shirts[random.Range(0, DemoPalette.Shirts.Length)], local: true);
        body.CastsShadowBlob = true;
        Mesh(person.Transform, "Head", MeshKind.Sphere, new Vector3(0f, 0.52f, 0f), new Vector3(0.3f, 0.3f, 0.3f), Color.FromHex("#F2C6A0"), local: true);
    }

    /// <summary>
    /// Returns the root and not the mesh, since the collector hides and shows the whole piece
    /// through it. The random phase keeps the pieces from bobbing in step.
    /// </summary>
    private static GameObject Scrap(Transform parent, Vector3 position, GameRandom random)
    {
        var scrap = new GameObject("Scrap", parent);
        scrap.Transform.Position = position;
        var bobber = scrap.AddComponent<Bobber>();
        bobber.Phase = random.Range(0f, 6f);
        var kind = random.Value < 0.5f ? MeshKind.Box : MeshKind.Sphere;
        var piece = Mesh(scrap.Transform, "Piece", kind, Vector3.Zero, new Vector3(0.7f, 0.7f, 0.7f), DemoPalette.Scrap[random.Range(0, DemoPalette.Scrap.Length)], local: true);
        piece.CastsShadowBlob = true;
        return scrap;
    }

    /// <summary>
    /// The root carries position only. Hull parts hang from Body, which the pilot banks, and the
    /// rim lights from a child of it that the pilot spins. Beam, sparkles and ring hang from the
    /// root, so they follow the saucer without tilting.
    /// </summary>
    private static ScrapCollector BuildSaucer(IInputSource input, float bounds, List<GameObject> scraps, out SpriteRenderer groundRing)
    {
        var saucer = new GameObject("Saucer");
        saucer.Transform.Position = new Vector3(0f, 5.5f, 0f);
        var pilot = saucer.AddComponent<SaucerPilot>();
        pilot.Input = input;
        pilot.Bounds = bounds;

        var body = new GameObject("Body", saucer.Transform).Transform;
        pilot.Body = body;
        var hull = Mesh(body, "Hull", MeshKind.Cylinder, Vector3.Zero, new Vector3(3.4f, 0.42f, 3.4f), DemoPalette.SaucerHull, local: true);
        hull.CastsShadowBlob = true;
        Mesh(body, "Band", MeshKind.Cylinder, new Vector3(0f, -0.05f, 0f), new Vector3(3.6f, 0.18f, 3.6f), DemoPalette.SaucerBand, local: true);
        Mesh(body, "Belly", MeshKind.Sphere, new Vector3(0f, -0.2f, 0f), new Vector3(2.2f, 0.5f, 2.2f), DemoPalette.Darker(DemoPalette.SaucerHull, 0.2f), local: true);
        Mesh(body, "Dome", MeshKind.Sphere, new Vector3(0f, 0.35f, 0f), new Vector3(1.7f, 1.2f, 1.7f), DemoPalette.Dome, local: true);

        var lights = new GameObject("RimLights", body).Transform;
        pilot.Lights = lights;
        const int count = 10;
        for (var i = 0; i < count; i++)
        {
            // Ten lights stand 36 degrees apart at 1.78, just inside the band's radius of 1.8, so
            // they straddle its edge. An even count lets the two colours alternate all the way
            // round.
            var angle = MathF.Tau * i / count;
            var light = Mesh(lights, "RimLight", MeshKind.Sphere, new Vector3(MathF.Cos(angle) * 1.78f, -0.05f, MathF.Sin(angle) * 1.78f), new Vector3(0.26f), i % 2 == 0 ? DemoPalette.RimLight : DemoPalette.SaucerBand, local: true);
            light.Unlit = true;
        }

        var beam = Mesh(saucer.Transform, "Beam", MeshKind.Cone, new Vector3(0f, -1.6f, 0f), new Vector3(2.4f, 2.8f, 2.4f), DemoPalette.Beam, local: true);
        beam.Unlit = true;

        var sparkles = new GameObject("Sparkles", saucer.Transform);
        sparkles.Transform.LocalPosition = new Vector3(0f, -0.4f, 0f);
        var sparkleSystem = sparkles.AddComponent<ParticleSystem>();
        sparkleSystem.Looping = true;
        sparkleSystem.PlayOnEnable = true;
        sparkleSystem.EmissionRate = 16f;
        sparkleSystem.StartLifetime = 1.1f;
        sparkleSystem.StartSpeed = 2.2f;
        sparkleSystem.SpreadAngle = 28f;
        sparkleSystem.EmitDirection = -Vector3.UnitY;
        sparkleSystem.ShapeRadius = 0.6f;
        sparkleSystem.StartSize = 0.45f;
        sparkleSystem.EndSize = 0.1f;
        sparkleSystem.StartColor = DemoPalette.RimLight;
        sparkleSystem.EndColor = DemoPalette.SaucerBand.WithAlpha(0.2f);

        // This has no parent, so the burst stays where the scrap was while the saucer flies on.
        // The collector moves it before each use.
        var burstObject = new GameObject("CollectBurst");
        var burst = burstObject.AddComponent<ParticleSystem>();
        burst.StartLifetime = 0.9f;
        burst.LifetimeVariation = 0.2f;
        burst.StartSpeed = 6f;
        burst.SpeedVariation = 2f;
        burst.SpreadAngle = 55f;
        burst.Gravity = 12f;
        burst.StartSize = 0.45f;
        burst.EndSize = 0.1f;
        burst.StartColor = DemoPalette.Scrap[0];
        burst.EndColor = DemoPalette.Scrap[1];
        burst.MaxParticles = 128;

        var collector = saucer.AddComponent<ScrapCollector>();
        collector.Burst = burst;
        // The collector sizes its respawn times in Awake from the scrap it holds by then, so this
        // loop must finish first.
        foreach (var scrap in scraps)
        {
            collector.AddScrap(scrap);
        }

        // The pick-up circle on the ground, lying flat (its x-y plane turned onto the ground).
        var ringObject = new GameObject("PickupRing", saucer.Transform);
        ringObject.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        // The ring inherits the saucer's bobbing, and GroundFollower puts it back to this same
        // height in LateUpdate, after the pilot has moved.
        ringObject.Transform.Position = saucer.Transform.Position with { Y = 0.3f };
        var follower = ringObject.AddComponent<GroundFollower>();
        follower.Height = 0.3f;
        groundRing = ringObject.AddComponent<SpriteRenderer>();
        groundRing.Shape = ImageShape.Ring;
        // The diameter is read from the pick-up radius once, 4.8 for the default 2.4, so changing
        // Radius later leaves the ring as it is.
        groundRing.Size = new Vector2(collector.Radius * 2f, collector.Radius * 2f);
        groundRing.RingThickness = 0.22f;
        groundRing.Color = DemoPalette.RimLight.WithAlpha(0.85f);
        groundRing.FillMethod = FillMethod.Radial360;
        groundRing.FillOrigin = FillOrigin.Top;

        var cameraObject = new GameObject("Main Camera") { Tag = GameObject.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 50f;
        camera.Background = DemoPalette.Sky;
        camera.NearClip = 0.5f;
        camera.FarClip = 400f;
        var follow = cameraObject.AddComponent<FollowCamera>();
        follow.Target = saucer.Transform;
        return collector;
    }

    private static void BuildSun()
    {
        var sun = new GameObject("Sun");
        sun.Transform.LocalEulerAngles = new Vector3(55f, -35f, 0f);
        var light = sun.AddComponent<DirectionalLight>();
        light.Color = Color.FromHex("#FFF5E0");
        light.Intensity = 0.62f;
        // The ambient colour is strongest in blue, which sets cool shade against the warm
        // sunlight.
        light.Ambient = new Color(0.56f, 0.6f, 0.7f);
    }

    /// <summary>
    /// Positions are in world space unless local is true. Parts of a group that has been moved need
    /// local, or they would land around the world's origin. The renderer is returned so callers can
    /// set flags such as Unlit.
    /// </summary>
    private static MeshRenderer Mesh(Transform parent, string name, MeshKind kind, Vector3 position, Vector3 size, Color color, bool local = false)
    {
        var go = new GameObject(name, parent);
        if (local)
        {
            go.Transform.LocalPosition = position;
        }
        else
        {
            go.Transform.Position = position;
        }

        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = kind;
        renderer.Size = size;
        renderer.Color = color;
        return renderer;
    }
}
