using System.Numerics;
using ScrapSaucer.Engine.Core;

namespace ScrapSaucer.Game.Player;

/// <summary>Keeps the hold's label over the dome as drawn, as height upgrades lift the hull and the line of sight moves it.</summary>
public sealed class FlyHeightFollower : Behaviour
{
    internal Transform _model = null!;
    internal Transform? _label;
    internal float _labelAbove = 2.6f;

    protected override void LateUpdate()
    {
        if (Component.IsAlive(_model) && Component.IsAlive(_label))
        {
            _label!.Position = _model.Position + new Vector3(0f, _labelAbove, 0f);
        }
    }
}
