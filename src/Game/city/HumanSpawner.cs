using ScrapSaucer.Engine.Core;
using ScrapSaucer.Game.Foundation;
using ScrapSaucer.Game.Levels;

namespace ScrapSaucer.Game.City;

public sealed class HumanSpawner : Behaviour
{
    internal int _preloadCount;
    internal BasePool<Human> _manPool = new();
    internal BasePool<Human> _womanPool = new();
    internal Transform[] _days = [];
    private DaySetter _daySetter = null!;

    public void Construct(DaySetter daySetter)
    {
        _daySetter = daySetter;
    }

    public void SpawnHuman(int count, Transform spawnPoint)
    {
    }

    public void SpawnHuman(BasePool<Human> pool, int count, Transform point)
    {
    }

    protected override void OnEnable()
    {
    }
}
