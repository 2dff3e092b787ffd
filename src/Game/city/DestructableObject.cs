#pragma warning disable CS0169
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Physics;
using ScrapSaucer.Engine.Rendering;

namespace ScrapSaucer.Game.City;

public abstract class DestructableObject : Behaviour
{
    internal MeshRenderer _mainMesh = null!;
    internal GameObject _partsParent = null!;
    private bool _isActive;

    public abstract bool CanActive();

    public abstract void OnTakeDamage();

    public void ActivateParts()
    {
    }

    protected override void OnTriggerEnter(Collider other)
    {
    }
}
