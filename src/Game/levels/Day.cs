using ScrapSaucer.Engine.Core;

namespace ScrapSaucer.Game.Levels;

public sealed class Day : Behaviour
{
    public Transform PlayerSpawnPoint { get; internal set; } = null!;

    internal int _partsCount;
    internal GameObject _orbitalCamera = null!;
    internal Transform[] _parentsParts = [];

    public int PartsCount => default;

    public void EnableDay(DaySetterData daySetterData)
    {
    }

    public void DisableDay()
    {
    }
}
