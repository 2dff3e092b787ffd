using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Effects;

namespace ScrapSaucer.Game.Collection;

[Serializable]
public sealed class PartsStacker
{
    internal Transform _transform = null!;
    internal LayoutGroup3D[] _stacks = [];

    public bool CanStack => default;

    public Transform? GetPoint() => default;

    public void SetParent(Transform? parent)
    {
    }
}
