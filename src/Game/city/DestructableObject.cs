using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Physics;
using ScrapSaucer.Engine.Platform;
using ScrapSaucer.Engine.Rendering;
using ScrapSaucer.Game.AnalyticsEvents;
using ScrapSaucer.Game.Collection;
using ScrapSaucer.Game.Foundation;

namespace ScrapSaucer.Game.City;

/// <summary>Shows its intact model until a magnet with a free slot touches it, then turns into collectable parts, once.</summary>
public abstract class DestructableObject : Behaviour
{
    internal MeshRenderer _mainMesh = null!;
    internal GameObject _partsParent = null!;
    private bool _isActive;

    internal bool IsBroken => _isActive;

    public const string BreakSound = "break";

    public abstract bool CanActive();

    public abstract void OnTakeDamage();

    public void ActivateParts()
    {
        _isActive = true;
        _mainMesh.Enabled = false;
        _partsParent.SetActive(true);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // Only a magnet counts: people and cars brushing past a locked building must not set off its refusal.
        if (!other.TryGetComponent<Magnet>(out var magnet))
        {
            return;
        }

        // A locked building refuses every magnet, full or not, with its lock feedback.
        if (!CanActive() || _isActive || !magnet.CanStack)
        {
            return;
        }

        // The first collider on the object, so no further contact is reported.
        var ownCollider = GetComponent<Collider>();
        if (ownCollider is not null)
        {
            ownCollider.Enabled = false;
        }

        ActivateParts();
        OnTakeDamage();
        RunFigures.BuildingBroken();
        // The crunch: a kick of the camera and a crash, bigger for a building than for street things.
        var effects = World.Effects;
        effects.RequestCameraShake(this is Building ? 0.35f : 0.15f, 0.3f);
        effects.Audio.Play(BreakSound);
    }
}
