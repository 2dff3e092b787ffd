using System.Numerics;
using ScrapSaucer.Engine.Core;

namespace ScrapSaucer.Game.Foundation;

/// <summary>Inactive copies of one template, reused first in, first out; grows without limit and never shrinks.</summary>
[Serializable]
public sealed class BasePool<T> where T : Component
{
    internal T _item = null!;

    [NotCloned]
    private readonly Queue<T> _pool = new(25);

    public int Count => _pool.Count;

    public void Initialize(int count, Transform? parent)
    {
        for (var i = 0; i < count; i++)
        {
            Return(Create(parent));
        }
    }

    /// <summary>An active object at the given world placement, or null when the queued one was destroyed meanwhile.</summary>
    public T? Get(Vector3 pos, Quaternion rot, Transform? parent)
    {
        var item = _pool.Count > 0 ? _pool.Dequeue() : GameObject.Instantiate(_item, parent, pos, rot);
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
