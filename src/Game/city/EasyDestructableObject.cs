namespace ScrapSaucer.Game.City;

/// <summary>A street object: no gate, no side effects.</summary>
public sealed class EasyDestructableObject : DestructableObject
{
    public override bool CanActive() => true;

    public override void OnTakeDamage()
    {
    }
}
