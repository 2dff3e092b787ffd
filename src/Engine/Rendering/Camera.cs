using ScrapSaucer.Engine.Core;

namespace ScrapSaucer.Engine.Rendering;

/// <summary>A perspective camera. The host draws through the live camera of highest priority.</summary>
public sealed class Camera : Behaviour
{
    public float FieldOfView { get; set; } = 60f;

    public int Priority { get; set; }

    public float NearClip { get; set; } = 0.3f;

    public float FarClip { get; set; } = 500f;

    public Color Background { get; set; } = new(0.55f, 0.8f, 0.95f);

    private protected override void EngineEnable() => World.Rendering.Cameras.Add(this);

    private protected override void EngineDisable() => ReferenceLists.RemoveFirst(World.Rendering.Cameras, this);
}
