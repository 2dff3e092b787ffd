using System.Numerics;
using ScrapSaucer.Engine.Core;

namespace ScrapSaucer.Engine.Rendering;

/// <summary>Draws one generated mesh with the object's transform, scaled by <see cref="Size"/> and offset by <see cref="Offset"/>.</summary>
public sealed class MeshRenderer : Behaviour
{
    public MeshKind Mesh { get; set; } = MeshKind.Box;

    /// <summary>The material colour: tweens of material colour write here.</summary>
    public Color Color { get; set; } = Color.White;

    public Vector3 Size { get; set; } = Vector3.One;

    public Vector3 Offset { get; set; }

    /// <summary>Unlit renderers glow (rays, sparks) and skip the shadow blob.</summary>
    public bool Unlit { get; set; }

    public bool CastsShadowBlob { get; set; }

    public Matrix4x4 WorldMatrix =>
        Matrix4x4.CreateScale(Size) * Matrix4x4.CreateTranslation(Offset) * Transform.LocalToWorldMatrix;

    private protected override void EngineEnable() => World.Rendering.MeshRenderers.Add(this);

    private protected override void EngineDisable() => World.Rendering.MeshRenderers.Remove(this);
}
