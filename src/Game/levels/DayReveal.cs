using System.Collections;
using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Routines;
using ScrapSaucer.Engine.Tweens;
using ScrapSaucer.Game.Foundation;

namespace ScrapSaucer.Game.Levels;

/// <summary>
/// A day's reveal, written out by hand so the day can keep one and begin without allocating: each object grows in
/// after the pause that follows the last one's start, then the orbital camera turns off after its own delay.
/// </summary>
internal sealed class DayReveal : IEnumerator
{
    private readonly Day _day;
    private DaySetterData _data = null!;
    private WaitForSeconds _enableWait = null!;
    private WaitForSeconds _cameraWait = null!;
    private Step _step;
    private int _group;
    private int _child;
    private bool _isFirst;

    public DayReveal(Day day) => _day = day;

    private enum Step
    {
        Begin,
        Paused,
        CameraWait,
        Done,
    }

    public object? Current { get; private set; }

    public DayReveal For(DaySetterData data)
    {
        _data = data;
        // Both waits are found as the day begins: a wait of a new length is made at its first use.
        _enableWait = Helpers.GetWait(data.EnableDelay);
        _cameraWait = Helpers.GetWait(data.CameraDelay);
        _step = Step.Begin;
        Current = null;
        return this;
    }

    public bool MoveNext()
    {
        var groups = _day.PartGroups;
        switch (_step)
        {
            case Step.Begin:
                _group = 0;
                _child = 0;
                _isFirst = true;
                break;
            case Step.Paused:
                Grow(groups[_group]);
                break;
            case Step.CameraWait:
                _step = Step.Done;
                Current = null;
                _day.OrbitalCamera.SetActive(false);
                return false;
            default:
                return false;
        }

        // The pause lies between two starts: the camera delay counts from the last start.
        for (; _group < groups.Length; _group++, _child = 0)
        {
            var group = groups[_group];
            while (_child < group.ChildCount)
            {
                if (!_isFirst)
                {
                    _step = Step.Paused;
                    Current = _enableWait;
                    return true;
                }

                _isFirst = false;
                Grow(group);
            }
        }

        _step = Step.CameraWait;
        Current = _cameraWait;
        return true;
    }

    public void Reset() => _step = Step.Begin;

    private void Grow(Transform group)
    {
        group.GetChild(_child).TweenLocalScale(Vector3.One, _data.ScaleDuration);
        _child++;
    }
}
