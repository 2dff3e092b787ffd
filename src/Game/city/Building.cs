using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Game.Upgrades;

namespace ScrapSaucer.Game.City;

/// <summary>A breakable building behind a strength gate; breaking it releases people and a fireball.</summary>
public sealed class Building : DestructableObject
{
    public static readonly int Property = ShaderProperty.ToId("_Color");

    internal int _activeStrength;
    internal LockUI? _lockUI;
    internal Transform? _humanSpawnPoint;
    private StrengthUpgrader _strengthUpgrader = null!;
    private HumanSpawner _humanSpawner = null!;
    private ParticlesSpawner _particlesSpawner = null!;
    private Action<StrengthUpgrade>? _onStrengthUpgrade;
    [NotCloned]
    private bool _isSubscribed;

    public void Construct(StrengthUpgrader strengthUpgrader, HumanSpawner humanSpawner, ParticlesSpawner particlesSpawner)
    {
        _strengthUpgrader = strengthUpgrader;
        _humanSpawner = humanSpawner;
        _particlesSpawner = particlesSpawner;
    }

    /// <summary>True while the sign stands, an unlock still under way included.</summary>
    internal bool IsLocked => _lockUI is not null && _lockUI.GameObject.ActiveSelf;

    /// <summary>Asks for less strength; a requirement the player already meets opens the building as a purchase would.</summary>
    internal void LowerLock(int strength)
    {
        if (_lockUI is null || strength >= _activeStrength)
        {
            return;
        }

        _activeStrength = strength;
        if (!_isSubscribed)
        {
            return;
        }

        if (_strengthUpgrader.CurrentUpgradeIndex >= strength)
        {
            _lockUI._unlockAnimation.Play();
            Unsubscribe();
        }
        else
        {
            _lockUI.SetText(strength);
        }
    }

    public override bool CanActive()
    {
        if (_lockUI is null)
        {
            return true;
        }

        if (!_lockUI.GameObject.ActiveSelf)
        {
            return true;
        }

        _lockUI._lockAnimation.Play();
        return false;
    }

    public override void OnTakeDamage()
    {
        var count = World.Random.Range(5, 10);
        var point = Component.IsAlive(_humanSpawnPoint) ? _humanSpawnPoint! : Transform;
        _humanSpawner.SpawnHuman(_humanSpawner._manPool, count, point);
        _humanSpawner.SpawnHuman(_humanSpawner._womanPool, count, point);

        var position = Transform.Position;
        _particlesSpawner.SpawnParticle(_particlesSpawner._fireBallParticlesPool, new Vector3(position.X, 0f, position.Z));
    }

    /// <summary>
    /// Runs before the upgrader advances its index, so the bought level is the current index plus one. Only starts the
    /// unlock sequence: the building stays locked until that sequence hides the sign.
    /// </summary>
    public void TryActivateBuilding(StrengthUpgrade strengthUpgrade)
    {
        if (_strengthUpgrader.CurrentUpgradeIndex + 1 < _activeStrength)
        {
            return;
        }

        _lockUI?._unlockAnimation.Play();
        Unsubscribe();
    }

    protected override void OnEnable()
    {
        if (_lockUI is null)
        {
            return;
        }

        var level = _strengthUpgrader.CurrentUpgradeIndex;
        if (_activeStrength < level + 1)
        {
            _lockUI.GameObject.SetActive(false);
            return;
        }

        _lockUI.GameObject.SetActive(true);
        _lockUI.SetText(_activeStrength);
        Subscribe();
    }

    protected override void OnDisable() => Unsubscribe();

    private void Subscribe()
    {
        if (_isSubscribed)
        {
            return;
        }

        _onStrengthUpgrade ??= TryActivateBuilding;
        _strengthUpgrader.onUpgrade += _onStrengthUpgrade;
        _isSubscribed = true;
    }

    private void Unsubscribe()
    {
        if (!_isSubscribed)
        {
            return;
        }

        _strengthUpgrader.onUpgrade -= _onStrengthUpgrade;
        _isSubscribed = false;
    }
}
