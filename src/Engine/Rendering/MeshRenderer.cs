using System.Numerics;
using ScrapSaucer.Engine.Core;

namespace ScrapSaucer.Engine.Rendering;

/// <summary>Draws one generated mesh with the object's transform, scaled by <see cref="Size"/> and offset by <see cref="Offset"/>.</summary>
public sealed class MeshRenderer : Behaviour
{
    [NotCloned]
    private bool _holdsCustom;
    private CustomMesh? _custom;

    public MeshKind Mesh { get; set; } = MeshKind.Box;

    /// <summary>A mesh made for this object, drawn in place of <see cref="Mesh"/> when set.</summary>
    public CustomMesh? Custom
    {
        get => _custom;
        set
        {
            if (_custom == value)
            {
                return;
            }

            ReleaseCustom();
            _custom = value;
            if (IsActiveAndEnabled)
            {
                HoldCustom();
            }
        }
    }

    /// <summary>The material colour: tweens of material colour write here.</summary>
    public Color Color { get; set; } = Color.White;

    public Vector3 Size { get; set; } = Vector3.One;

    public Vector3 Offset { get; set; }

    /// <summary>Unlit renderers glow (rays, sparks) and skip the shadow blob.</summary>
    public bool Unlit { get; set; }

    public bool CastsShadowBlob { get; set; }

    public Matrix4x4 WorldMatrix =>
        Matrix4x4.CreateScale(Size) * Matrix4x4.CreateTranslation(Offset) * Transform.LocalToWorldMatrix;

    protected override void OnDestroy() => ReleaseCustom();

    private protected override void AfterAttached() => World.Rendering.ReserveRenderer();

    private protected override void EngineEnable()
    {
        HoldCustom();
        World.Rendering.MeshRenderers.Add(this);
    }

    // Held from the first time it is live until it is destroyed, so hiding and showing a building keeps its upload.
    private void HoldCustom()
    {
        if (_custom is not null && !_holdsCustom)
        {
            _holdsCustom = true;
            World.Rendering.Register(_custom);
        }
    }

    private void ReleaseCustom()
    {
        if (_custom is not null && _holdsCustom)
        {
            _holdsCustom = false;
            World.Rendering.Release(_custom);
        }
    }

    private protected override void EngineDisable() => ReferenceLists.RemoveFirst(World.Rendering.MeshRenderers, this);
}
