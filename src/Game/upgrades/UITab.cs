using System.Numerics;
using ScrapSaucer.Engine.Core;

namespace ScrapSaucer.Game.Upgrades;

[Serializable]
public sealed class UITab
{
    internal Vector3 _scale = new(0.1f, 0.1f, 0.1f);
    internal float _punchDuration = 0.2f;
    internal Transform _parent = null!;
    internal GameObject _enableButton = null!;
    internal GameObject _disableButton = null!;
    internal GameObject _tab = null!;

    public void Enable()
    {
    }

    public void Disable()
    {
    }
}
