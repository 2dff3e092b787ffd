using System.Numerics;
using ScrapSaucer.Engine.Core;

namespace ScrapSaucer.Game.Player;

/// <summary>
/// Spaces the rings of the part stack under the hull: as far apart as looks good, but close enough that the rings the
/// capacity opens all hang clear of the ground at the current fly height, so the column grows down as parts come in.
/// </summary>
public sealed class StackColumn : Behaviour
{
    internal UFOPlayer _player = null!;
    internal Transform _model = null!;
    internal Transform[] _rings = [];
    /// <summary>Depth of the first ring under the hull's centre: low enough to show below the rim from above.</summary>
    internal float _top = 2.8f;
    internal float _widestStep = 0.6f;
    internal float _narrowestStep = 0.2f;
    internal float _groundClearance = 0.6f;

    public float Step { get; private set; }

    protected override void LateUpdate()
    {
        if (!Component.IsAlive(_player) || !Component.IsAlive(_model))
        {
            return;
        }

        var open = Math.Clamp((int)_player._playerCapacity, 1, Math.Max(1, _rings.Length));
        var room = _model.LocalPosition.Y - _groundClearance - _top;
        Step = open > 1 ? Math.Clamp(room / (open - 1), _narrowestStep, _widestStep) : _widestStep;
        for (var i = 0; i < _rings.Length; i++)
        {
            _rings[i].LocalPosition = new Vector3(0f, -_top - i * Step, 0f);
        }
    }
}
