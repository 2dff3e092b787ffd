using ScrapSaucer.Engine.Core;

namespace ScrapSaucer.Game.Player;

/// <summary>Shows a saucer's capacity: the first groups of <see cref="_points"/> have their direct children active.</summary>
[Serializable]
public sealed class CapacitySetter
{
    internal GameObject[] _points = [];
    private int _capacity;

    /// <summary>Shows the groups from the current count up to <paramref name="capacity"/>; a lower capacity hides nothing.</summary>
    public void SetCapacity(int capacity)
    {
        // Groups beyond the authored ones do not exist; the count still records what was asked.
        var end = Math.Min(capacity, _points.Length);
        for (var i = Math.Max(_capacity, 0); i < end; i++)
        {
            SetChildrenActive(_points[i], true);
        }

        _capacity = capacity;
    }

    /// <summary>The slots of the groups the capacity shows: the hold's size.</summary>
    public int SlotCount
    {
        get
        {
            var end = Math.Min(_capacity, _points.Length);
            var count = 0;
            for (var i = 0; i < end; i++)
            {
                count += GameObject.IsAlive(_points[i]) ? _points[i].Transform.ChildCount : 0;
            }

            return count;
        }
    }

    public void DisableAll()
    {
        for (var i = 0; i < _points.Length; i++)
        {
            SetChildrenActive(_points[i], false);
        }

        _capacity = 0;
    }

    private static void SetChildrenActive(GameObject? group, bool active)
    {
        if (!GameObject.IsAlive(group))
        {
            return;
        }

        var transform = group!.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            transform.GetChild(i).GameObject.SetActive(active);
        }
    }
}
