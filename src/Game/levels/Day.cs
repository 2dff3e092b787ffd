using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Routines;

namespace ScrapSaucer.Game.Levels;

/// <summary>One day of a level: its objects grow in one after another while its orbital camera looks on.</summary>
public sealed class Day : Behaviour
{
    public Transform PlayerSpawnPoint { get; internal set; } = null!;

    internal int _partsCount;
    internal GameObject _orbitalCamera = null!;
    internal Transform[] _parentsParts = [];

    // Made with the day, so beginning it allocates nothing.
    [NotCloned]
    private readonly DayReveal _reveal;

    [NotCloned]
    private RoutineHandle _revealRun;

    public Day() => _reveal = new DayReveal(this);

    public int PartsCount => _partsCount;

    public void EnableDay(DaySetterData daySetterData)
    {
        GameObject.SetActive(true);
        _orbitalCamera.SetActive(true);
        for (var i = 0; i < _parentsParts.Length; i++)
        {
            var group = _parentsParts[i];
            for (var j = 0; j < group.ChildCount; j++)
            {
                group.GetChild(j).LocalScale = Vector3.Zero;
            }
        }

        // A day begun again while still growing in keeps that reveal going beside a new one.
        var reveal = _revealRun.IsRunning ? new DayReveal(this) : _reveal;
        _revealRun = StartRoutine(reveal.For(daySetterData));
    }

    public void DisableDay() => GameObject.SetActive(false);

    internal Transform[] PartGroups => _parentsParts;

    internal GameObject OrbitalCamera => _orbitalCamera;
}
