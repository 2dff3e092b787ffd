using System.Numerics;
using ScrapSaucer.Engine.Core;

namespace ScrapSaucer.Game.Foundation;

/// <summary>
/// Inactive copies of one template, reused first in, first out; grows without limit and never shrinks. The reserve is
/// made up front and handed out only where the pool would otherwise make a new copy, so the order in which copies
/// come back into play, and with it the game, is the same as without it; only the allocation moves to the load.
/// </summary>
[Serializable]
public sealed class BasePool<T> where T : Component
{
    internal T _item = null!;

    [NotCloned]
    private readonly Queue<T> _pool = new(25);

    [NotCloned]
    private readonly Queue<T> _reserve = new();

    public int Count => _pool.Count;

    public int ReserveCount => _reserve.Count;

    public void Initialize(int count, Transform? parent, int reserve = 0)
    {
        for (var i = 0; i < count; i++)
        {
            Return(Create(parent));
        }

        // Never alive until drawn, so nothing in them (a particle played on enable) runs at the load.
        for (var i = 0; i < reserve; i++)
        {
            _reserve.Enqueue(GameObject.InstantiateInactive(_item, parent));
        }
    }

    /// <summary>An active object at the given world placement, or null when the queued one was destroyed meanwhile.</summary>
    public T? Get(Vector3 pos, Quaternion rot, Transform? parent)
    {
        T item;
        if (_pool.Count > 0)
        {
            item = _pool.Dequeue();
        }
        else if (_reserve.Count > 0)
        {
            item = _reserve.Dequeue();
            if (!Component.IsAlive(item))
            {
                return null;
            }

            // Walked, listed and parented as the copy made here would be.
            item.GameObject.TakeAsNew();
            item.Transform.SetParent(parent, worldPositionStays: false);
        }
        else
        {
            item = GameObject.Instantiate(_item, parent, pos, rot);
        }

        if (!Component.IsAlive(item))
        {
            return null;
        }

        item.Transform.SetPositionAndRotation(pos, rot);
        item.GameObject.SetActive(true);
        return item;
    }

    public void Return(T item)
    {
        _pool.Enqueue(item);
        item.GameObject.SetActive(false);
    }

    private T Create(Transform? parent) => GameObject.Instantiate(_item, parent);
}
