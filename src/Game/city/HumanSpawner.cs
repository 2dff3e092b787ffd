using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Game.Foundation;
using ScrapSaucer.Game.Levels;

namespace ScrapSaucer.Game.City;

/// <summary>The level's pools of men and women, and the walk points of each day.</summary>
public sealed class HumanSpawner : Behaviour
{
    internal int _preloadCount;
    internal BasePool<Human> _manPool = new();
    internal BasePool<Human> _womanPool = new();
    internal Transform[] _days = [];
    private DaySetter _daySetter = null!;

    // Each day's walk points, read once per change of that day's children so spawning allocates nothing.
    [NotCloned]
    private Transform[]?[] _dayPoints = [];
    [NotCloned]
    private int[] _dayPointsVersions = [];

    public void Construct(DaySetter daySetter)
    {
        _daySetter = daySetter;
    }

    public void SpawnHuman(int count, Transform spawnPoint)
    {
        SpawnHuman(_manPool, count, spawnPoint);
        SpawnHuman(_womanPool, count, spawnPoint);
    }

    /// <summary>Spawns from 0 to count - 1 people at the point, on the ground.</summary>
    public void SpawnHuman(BasePool<Human> pool, int count, Transform point)
    {
        var amount = World.Random.Range(0, count);
        if (amount == 0)
        {
            return;
        }

        // People only come out during a day; outside one there are no walk points to give them.
        var points = GetDayPoints(_daySetter.CurrentDay - 1);
        if (points is null)
        {
            return;
        }

        var at = point.Position;
        var position = new Vector3(at.X, 0f, at.Z);
        for (var i = 0; i < amount; i++)
        {
            var human = pool.Get(position, Quaternion.Identity, Transform);
            if (human is null)
            {
                continue;
            }

            // A re-enabled agent may put a reused person back where it was last taken; the spawn point wins.
            human.Transform.Position = position;
            human.Initialise(points, pool);
        }
    }

    protected override void OnEnable()
    {
        _manPool.Initialize(_preloadCount, Transform, _preloadCount);
        _womanPool.Initialize(_preloadCount, Transform, _preloadCount);
        // Each day's walk points are listed now, so the first break of a day lists none.
        for (var day = 0; day < _days.Length; day++)
        {
            GetDayPoints(day);
        }
    }

    private Transform[]? GetDayPoints(int dayIndex)
    {
        if (dayIndex < 0 || dayIndex >= _days.Length || !Component.IsAlive(_days[dayIndex]))
        {
            return null;
        }

        if (_dayPoints.Length != _days.Length)
        {
            _dayPoints = new Transform[]?[_days.Length];
            _dayPointsVersions = new int[_days.Length];
        }

        var parent = _days[dayIndex];
        var points = _dayPoints[dayIndex];
        if (points is null || _dayPointsVersions[dayIndex] != parent.ChildrenVersion)
        {
            points = new Transform[parent.ChildCount];
            for (var i = 0; i < points.Length; i++)
            {
                points[i] = parent.GetChild(i);
            }

            _dayPoints[dayIndex] = points;
            _dayPointsVersions[dayIndex] = parent.ChildrenVersion;
        }

        return points;
    }
}
