using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Events;
using ScrapSaucer.Engine.Physics;
using ScrapSaucer.Game.AnalyticsEvents;
using ScrapSaucer.Game.Foundation;
using ScrapSaucer.Game.Player;

namespace ScrapSaucer.Game.Collection;

/// <summary>
/// A saucer's magnet: takes loose parts that touch its trigger into free stack slots and flies them there; the
/// trash collector takes them back, last listed first.
/// </summary>
public sealed class Magnet : Behaviour
{
    public event Action? OnFull { add => _onFullListeners.Add(value); remove => _onFullListeners.Remove(value); }

    [NotCloned]
    internal readonly Listeners _onFullListeners = new();

    internal float _collectDelay;
    internal FireRay _fireRay = null!;
    internal float _particleScale = 0.5f;
    internal Transform _firstFlyPoint = null!;
    internal PartsStacker _partsStacker = new();
    internal float _rotateSpeed = 100f;
    private readonly List<Part> _buildingParts = new(25);

    // Loose parts that touched the magnet while the stack was full and still lie in reach: taken as a slot frees.
    [NotCloned]
    private readonly List<Part> _waitingParts = new(25);

    public bool CanStack => _partsStacker.CanStack;

    public bool IsHaveElements => _buildingParts.Count > 0;

    /// <summary>No slot taken, counting parts still flying in or out.</summary>
    public bool IsEmpty => _partsStacker.IsEmpty;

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

    protected override void Awake()
    {
        // A bought capacity shows more slots: room for a full stack of the largest, so a big load never grows the list.
        _buildingParts.EnsureCapacity(_partsStacker.SlotCount);
        // A wait of a new length is made at its first use: the first take would make it.
        Helpers.GetWait(_collectDelay);
    }

    protected override void OnEnable()
    {
        _partsStacker.SetParent(null);
        if (Component.IsAlive(_fireRay))
        {
            _fireRay.Initialize();
        }
    }

    protected override void OnDisable() => _waitingParts.Clear();

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.TryGetComponent<Part>(out var part))
        {
            return;
        }

        if (ReferenceLists.Contains(_buildingParts, part) || !part.CanMagnet)
        {
            return;
        }

        var slot = _partsStacker.GetPoint();
        if (slot is null)
        {
            _onFullListeners.Invoke();
            if (!ReferenceLists.Contains(_waitingParts, part))
            {
                _waitingParts.Add(part);
            }

            return;
        }

        Take(part, slot);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (_waitingParts.Count > 0 && other.GameObject.TryGetComponent<Part>(out var part))
        {
            ReferenceLists.RemoveFirst(_waitingParts, part);
        }
    }

    /// <summary>Parts resting in reach are taken, in the order they touched, as soon as slots free up.</summary>
    protected override void FixedUpdate()
    {
        while (_waitingParts.Count > 0)
        {
            var part = _waitingParts[0];
            if (!Component.IsAlive(part) || !part.CanMagnet || !part.GameObject.ActiveInHierarchy)
            {
                _waitingParts.RemoveAt(0);
                continue;
            }

            var slot = _partsStacker.GetPoint();
            if (slot is null)
            {
                return;
            }

            _waitingParts.RemoveAt(0);
            Take(part, slot);
        }
    }

    private void Take(Part part, Transform slot)
    {
        if (Component.IsAlive(_fireRay))
        {
            _fireRay.TrySetRay();
        }

        StartRoutine(part.CollectDelay.For(this));
        slot.GameObject.SetActive(false);
        part.SetEnable(_firstFlyPoint, slot, _particleScale);
        RunFigures.PartCollected();
    }

    internal float CollectDelaySeconds => _collectDelay;

    internal void AddPart(Part part) => _buildingParts.Add(part);

    private void RemovePart(Part part)
    {
        ReferenceLists.RemoveFirst(_buildingParts, part);
        part.SetDisable();
    }
}
