using System.Numerics;
using ScrapSaucer.Engine.Core;

namespace ScrapSaucer.Game.MapData;

/// <summary>
/// The ground surface types of a scene, read once from the binary asset into a quadtree when first activated.
/// A missing or damaged asset leaves no tree: one logged line, and every lookup answers <see cref="DefaultSurface"/>.
/// </summary>
public sealed class SurfaceMap : Behaviour
{
    public const string Version = "1.2.174";

    /// <summary>How long the drawn tree stays on screen.</summary>
    public const float VisualiseSeconds = 3f;

    private readonly Queue<SurfaceMapNode> _visitQueue = new();
    private Action? _onDebugShown;
    private double _redrawAt = double.NegativeInfinity;

    /// <summary>The answer for positions outside every triangle.</summary>
    public SurfaceType DefaultSurface { get; set; } = SurfaceType.DIRT;

    /// <summary>The asset's bytes; null when the scene has none.</summary>
    public byte[]? SurfaceMapData { get; set; }

    /// <summary>Names the asset in the log line about a damaged one.</summary>
    public string AssetName { get; set; } = "surface map";

    public SurfaceMapNode? QuadTree { get; private set; }

    public void Init()
    {
        QuadTree = null;
        if (SurfaceMapData is null)
        {
            return;
        }

        try
        {
            QuadTree = SurfaceMapReader.Read(SurfaceMapData, out var damage);
            if (damage is not null)
            {
                World.Log.Warning($"{AssetName}: looks damaged ({damage}); read as its records say");
            }
        }
        catch (SurfaceMapFormatException damaged)
        {
            World.Log.Warning($"{AssetName}: {damaged.Message}; the ground reads as {SurfaceTypeNames.Of(DefaultSurface)} everywhere");
        }
    }

    public SurfaceType GetSurfaceType(Vector3 position) =>
        QuadTree is null ? DefaultSurface : QuadTree.GetSurfaceType(position, DefaultSurface);

    /// <summary>Draws every node's triangles as debug lines, breadth first from the root, children NW, NE, SW, SE.</summary>
    public void Visualise()
    {
        var lines = World.DebugLines;
        _redrawAt = lines.Now + VisualiseSeconds;
        if (QuadTree is null)
        {
            return;
        }

        _visitQueue.Clear();
        _visitQueue.Enqueue(QuadTree);
        while (_visitQueue.TryDequeue(out var node))
        {
            EnqueueIfAny(node.NW);
            EnqueueIfAny(node.NE);
            EnqueueIfAny(node.SW);
            EnqueueIfAny(node.SE);
            node.Visualise(lines);
        }
    }

    protected override void Start()
    {
        Init();
        Visualise();
    }

    protected override void OnEnable()
    {
        _onDebugShown ??= Visualise;
        World.DebugLines.Shown += _onDebugShown;
    }

    protected override void OnDisable()
    {
        World.DebugLines.Shown -= _onDebugShown;
    }

    // While the development view is open, draw again as the last lines run out, so the tree stays on screen.
    protected override void Update()
    {
        var lines = World.DebugLines;
        if (lines.Visible && lines.Now >= _redrawAt)
        {
            Visualise();
        }
    }

    private void EnqueueIfAny(SurfaceMapNode? child)
    {
        if (child is not null)
        {
            _visitQueue.Enqueue(child);
        }
    }
}
