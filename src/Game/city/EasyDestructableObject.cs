namespace ScrapSaucer.Game.City;

public sealed class EasyDestructableObject : DestructableObject
{
    public override bool CanActive() => default;

    public override void OnTakeDamage()
    {
    }
}
