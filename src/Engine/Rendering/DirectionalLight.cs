using ScrapSaucer.Engine.Core;

namespace ScrapSaucer.Engine.Rendering;

/// <summary>Sunlight along the object's forward axis, with an ambient term for the shaded sides.</summary>
public sealed class DirectionalLight : Behaviour
{
    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 1f;

    public Color Ambient { get; set; } = new(0.45f, 0.5f, 0.6f);

    private protected override void EngineEnable() => World.Rendering.Lights.Add(this);

    private protected override void EngineDisable() => ReferenceLists.RemoveFirst(World.Rendering.Lights, this);
}
