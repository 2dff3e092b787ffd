using System.Collections;
using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Tweens;
using ScrapSaucer.Game.Foundation;

namespace ScrapSaucer.Game.Levels;

/// <summary>One day of a level: its objects grow in one after another while its orbital camera looks on.</summary>
public sealed class Day : Behaviour
{
    public Transform PlayerSpawnPoint { get; internal set; } = null!;

    internal int _partsCount;
    internal GameObject _orbitalCamera = null!;
    internal Transform[] _parentsParts = [];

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

        StartRoutine(RevealRoutine(daySetterData));
    }

    public void DisableDay() => GameObject.SetActive(false);

    private IEnumerator RevealRoutine(DaySetterData daySetterData)
    {
        var enableWait = Helpers.GetWait(daySetterData.EnableDelay);
        var isFirst = true;
        for (var i = 0; i < _parentsParts.Length; i++)
        {
            var group = _parentsParts[i];
            for (var j = 0; j < group.ChildCount; j++)
            {
                // The pause lies between two starts: the camera delay counts from the last start.
                if (!isFirst)
                {
                    yield return enableWait;
                }

                isFirst = false;
                group.GetChild(j).TweenLocalScale(Vector3.One, daySetterData.ScaleDuration);
            }
        }

        yield return Helpers.GetWait(daySetterData.CameraDelay);
        _orbitalCamera.SetActive(false);
    }
}
