#pragma warning disable CS0169
using ScrapSaucer.Engine.Core;

namespace ScrapSaucer.Game.Player;

[Serializable]
public sealed class CapacitySetter
{
    internal GameObject[] _points = [];
    private int _capacity;

    public void SetCapacity(int capacity)
    {
    }

    public void DisableAll()
    {
    }
}
