#pragma warning disable CS0067
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Physics;
using ScrapSaucer.Game.Player;

namespace ScrapSaucer.Game.Collection;

public sealed class Magnet : Behaviour
{
    public event Action? OnFull;

    internal float _collectDelay;
    internal FireRay _fireRay = null!;
    internal float _particleScale = 0.5f;
    internal Transform _firstFlyPoint = null!;
    internal PartsStacker _partsStacker = new();
    internal float _rotateSpeed = 100f;
    private readonly List<Part> _buildingParts = new(25);

    public bool CanStack => default;

    public bool IsHaveElements => default;

    public Part GetPart() => default!;

    public void MagnetParts(float magnetStrength)
    {
    }

    protected override void OnEnable()
    {
    }

    protected override void OnTriggerEnter(Collider other)
    {
    }

    private void AddPart(Part part)
    {
    }

    private void RemovePart(Part part)
    {
    }
}
