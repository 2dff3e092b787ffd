using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Rendering;

namespace ScrapSaucer.Game.View;

/// <summary>
/// Keeps the pieces hung between the ground and the hull in step with the hull's height as height upgrades lift it:
/// the pale column of the magnet's reach and the hold's label over the dome.
/// </summary>
public sealed class FlyHeightFollower : Behaviour
{
    internal Transform _model = null!;
    internal MeshRenderer? _column;
    internal Transform? _label;
    internal float _labelAbove = 2.6f;
    internal float _columnGap = 0.8f;

    protected override void LateUpdate()
    {
        if (!Component.IsAlive(_model))
        {
            return;
        }

        var height = _model.LocalPosition.Y;
        if (Component.IsAlive(_column))
        {
            var size = _column!.Size;
            _column.Size = new Vector3(size.X, MathF.Max(0.1f, height - _columnGap), size.Z);
            _column.Transform.LocalPosition = new Vector3(0f, height / 2f - _columnGap / 2f, 0f);
        }

        if (Component.IsAlive(_label))
        {
            _label!.LocalPosition = new Vector3(0f, height + _labelAbove, 0f);
        }
    }
}
