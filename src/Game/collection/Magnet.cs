using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Physics;
using ScrapSaucer.Game.Foundation;
using ScrapSaucer.Game.Player;

namespace ScrapSaucer.Game.Collection;

/// <summary>
/// A saucer's magnet: takes loose parts that touch its trigger into free stack slots and flies them there; the
/// trash collector takes them back, last listed first.
/// </summary>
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

    public bool CanStack => _partsStacker.CanStack;

    public bool IsHaveElements => _buildingParts.Count > 0;

    public Part GetPart()
    {
        var part = _buildingParts[^1];
        RemovePart(part);
        return part;
    }

    public void MagnetParts(float magnetStrength)
    {
        var speed = Time.FixedDeltaTime * magnetStrength;
        for (var i = 0; i < _buildingParts.Count; i++)
        {
            _buildingParts[i].SetVelocityToPoint(speed, _rotateSpeed);
        }
    }

    protected override void OnEnable()
    {
        _partsStacker.SetParent(null);
        if (Component.IsAlive(_fireRay))
        {
            _fireRay.Initialize();
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.TryGetComponent<Part>(out var part))
        {
            return;
        }

        if (_buildingParts.Contains(part) || !part.CanMagnet)
        {
            return;
        }

        var slot = _partsStacker.GetPoint();
        if (slot is null)
        {
            OnFull?.Invoke();
            return;
        }

        if (Component.IsAlive(_fireRay))
        {
            _fireRay.TrySetRay();
        }

        StartRoutine(Helpers.Timer(_collectDelay, () => AddPart(part)));
        slot.GameObject.SetActive(false);
        part.SetEnable(_firstFlyPoint, slot, _particleScale);
        RunFigures.PartCollected();
    }

    private void AddPart(Part part) => _buildingParts.Add(part);

    private void RemovePart(Part part)
    {
        _buildingParts.Remove(part);
        part.SetDisable();
    }
}
