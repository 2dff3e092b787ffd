using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Rendering;

namespace ScrapSaucer.Game.City;

/// <summary>
/// Glints on open water: each drifts to and fro along the swell and brightens and fades on its own beat, from sines
/// of game time, so the surface moves without drawing from the random source.
/// </summary>
public sealed class WaterSheen : Behaviour
{
    internal MeshRenderer[] _glints = [];
    internal float _drift = 0.7f;
    internal float _speed = 0.6f;

    private Vector3[] _home = [];
    private float[] _alpha = [];

    protected override void Awake()
    {
        _home = new Vector3[_glints.Length];
        _alpha = new float[_glints.Length];
        for (var i = 0; i < _glints.Length; i++)
        {
            _home[i] = _glints[i].Transform.LocalPosition;
            _alpha[i] = _glints[i].Color.A;
        }
    }

    protected override void Update()
    {
        var t = (float)Time.TimeAsDouble * _speed;
        for (var i = 0; i < _glints.Length; i++)
        {
            var phase = i * 1.618f;
            var glint = _glints[i];
            glint.Transform.LocalPosition = _home[i] + new Vector3(MathF.Sin(t + phase) * _drift, 0f, 0f);
            var shine = 0.5f + 0.5f * MathF.Sin(t * 2.3f + phase * 1.3f);
            glint.Color = glint.Color with { A = _alpha[i] * (0.15f + 0.85f * shine) };
        }
    }
}
