using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Layout;

namespace ScrapSaucer.Game.Collection;

/// <summary>
/// The saucer's stack: every direct child of a layout group is a slot, an active slot is free. Slots are searched in
/// group order, then sibling order.
/// </summary>
[Serializable]
public sealed class PartsStacker
{
    internal Transform _transform = null!;
    internal LayoutGroup3D[] _stacks = [];

    public bool CanStack => GetPoint() is not null;

    /// <summary>True when no slot is taken: nothing carried and nothing on its way in or out.</summary>
    public bool IsEmpty
    {
        get
        {
            for (var i = 0; i < _stacks.Length; i++)
            {
                if (!Component.IsAlive(_stacks[i]))
                {
                    continue;
                }

                var group = _stacks[i].Transform;
                for (var j = 0; j < group.ChildCount; j++)
                {
                    if (!group.GetChild(j).GameObject.ActiveSelf)
                    {
                        return false;
                    }
                }
            }

            return true;
        }
    }

    public Transform? GetPoint()
    {
        for (var i = 0; i < _stacks.Length; i++)
        {
            var stack = _stacks[i];
            if (!Component.IsAlive(stack))
            {
                continue;
            }

            var group = stack.Transform;
            var count = group.ChildCount;
            for (var j = 0; j < count; j++)
            {
                // Only the slot's own flag counts, not its parents'.
                var slot = group.GetChild(j);
                if (slot.GameObject.ActiveSelf)
                {
                    return slot;
                }
            }
        }

        return null;
    }

    /// <summary>How many slots there are, free, taken or hidden by the capacity: the most the stack can ever hold.</summary>
    public int SlotCount
    {
        get
        {
            var slots = 0;
            for (var i = 0; i < _stacks.Length; i++)
            {
                slots += Component.IsAlive(_stacks[i]) ? _stacks[i].Transform.ChildCount : 0;
            }

            return slots;
        }
    }

    /// <summary>How many slots are free (active), in every group.</summary>
    public int FreeCount
    {
        get
        {
            var free = 0;
            for (var i = 0; i < _stacks.Length; i++)
            {
                if (!Component.IsAlive(_stacks[i]))
                {
                    continue;
                }

                var group = _stacks[i].Transform;
                for (var j = 0; j < group.ChildCount; j++)
                {
                    free += group.GetChild(j).GameObject.ActiveSelf ? 1 : 0;
                }
            }

            return free;
        }
    }

    /// <summary>Makes the stack root a root object, keeping its world placement; the argument is not used.</summary>
    public void SetParent(Transform? parent)
    {
        if (Component.IsAlive(_transform))
        {
            _transform.DetachFromParent();
        }
    }
}
