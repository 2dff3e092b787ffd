using ScrapSaucer.Engine.Core;

namespace ScrapSaucer.Game.MapData;

/// <summary>The road tool's settings on a scene object; it has no behaviour of its own.</summary>
public sealed class OSM2ProRoad : Behaviour
{
    /// <summary>The OpenStreetMap XML text.</summary>
    public string? osmFile;

    public float scale = 1f;

    public float width = 2f;

    public float elevation = 50f;

    /// <summary>Name of the material the roads are drawn with.</summary>
    public string? material;
}
