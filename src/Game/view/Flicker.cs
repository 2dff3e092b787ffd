using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Rendering;
using ScrapSaucer.Engine.UI;

namespace ScrapSaucer.Game.View;

/// <summary>
/// Makes a glow live: swells its object and breathes the alpha of its renderers and sprites with a sum of sines of
/// game time (a flame's flicker when fast, a ring's pulse when slow). Draws nothing from the random source.
/// </summary>
public sealed class Flicker : Behaviour
{
    internal float _speed = 2f;
    internal float _scaleSwing = 0.08f;
    internal float _alphaSwing = 0.3f;
    internal float _phase;
    internal MeshRenderer[] _renderers = [];
    internal SpriteRenderer[] _sprites = [];

    private Vector3 _baseScale;
    private float[] _baseAlpha = [];

    protected override void Awake()
    {
        _baseScale = Transform.LocalScale;
        _baseAlpha = new float[_renderers.Length + _sprites.Length];
        for (var i = 0; i < _renderers.Length; i++)
        {
            _baseAlpha[i] = _renderers[i].Color.A;
        }

        for (var i = 0; i < _sprites.Length; i++)
        {
            _baseAlpha[_renderers.Length + i] = _sprites[i].Color.A;
        }
    }

    protected override void Update()
    {
        var t = (float)Time.TimeAsDouble * _speed + _phase;
        // Three sines that never line up give an uneven, living wave in [-1, 1].
        var wave = 0.5f * MathF.Sin(t) + 0.3f * MathF.Sin(t * 2.3f + 1.7f) + 0.2f * MathF.Sin(t * 5.1f + 0.4f);
        Transform.LocalScale = _baseScale * (1f + _scaleSwing * wave);
        var dim = 1f - _alphaSwing * (0.5f + 0.5f * wave);
        for (var i = 0; i < _renderers.Length; i++)
        {
            _renderers[i].Color = _renderers[i].Color with { A = _baseAlpha[i] * dim };
        }

        for (var i = 0; i < _sprites.Length; i++)
        {
            _sprites[i].Color = _sprites[i].Color with { A = _baseAlpha[_renderers.Length + i] * dim };
        }
    }
}
