using System.Numerics;
using ScrapSaucer.Engine.Core;

namespace ScrapSaucer.Game.View;

/// <summary>Rocks a floating object gently on the swell: a small rise and fall and a slow roll, from sines of game time.</summary>
public sealed class Bobbing : Behaviour
{
    internal float _rise = 0.09f;
    internal float _rollDegrees = 3f;
    internal float _speed = 1.3f;
    internal float _phase;

    private Vector3 _home;

    protected override void Awake() => _home = Transform.LocalPosition;

    protected override void Update()
    {
        var t = (float)Time.TimeAsDouble * _speed + _phase;
        Transform.LocalPosition = _home + new Vector3(0f, MathF.Sin(t) * _rise, 0f);
        Transform.LocalEulerAngles = new Vector3(MathF.Sin(t * 0.7f + 1.1f) * _rollDegrees * 0.4f, 0f, MathF.Sin(t * 0.85f) * _rollDegrees);
    }
}
