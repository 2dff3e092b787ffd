using ScrapSaucer.Engine.Core;
using ScrapSaucer.Game.Upgrades;

namespace ScrapSaucer.Game.City;

public sealed class Building : DestructableObject
{
    public static readonly int Property;

    internal int _activeStrength;
    internal LockUI? _lockUI;
    internal Transform? _humanSpawnPoint;
    private StrengthUpgrader _strengthUpgrader = null!;
    private HumanSpawner _humanSpawner = null!;
    private ParticlesSpawner _particlesSpawner = null!;

    public void Construct(StrengthUpgrader strengthUpgrader, HumanSpawner humanSpawner, ParticlesSpawner particlesSpawner)
    {
        _strengthUpgrader = strengthUpgrader;
        _humanSpawner = humanSpawner;
        _particlesSpawner = particlesSpawner;
    }

    public override bool CanActive() => default;

    public override void OnTakeDamage()
    {
    }

    public void TryActivateBuilding(StrengthUpgrade strengthUpgrade)
    {
    }

    protected override void OnEnable()
    {
    }

    protected override void OnDisable()
    {
    }
}
