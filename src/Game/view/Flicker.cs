using System.Numerics;
using System.Runtime.CompilerServices;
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

    // A glow has one or two targets: their alphas are held inline, so a pooled copy's first Awake (in a break)
    // allocates nothing; more targets than that spill into an array.
    private const int HeldAlphas = 4;

    private Vector3 _baseScale;
    private HeldAlphaSlots _heldAlpha;
    private float[] _spilledAlpha = [];

    private Span<float> BaseAlpha
    {
        get
        {
            var count = _renderers.Length + _sprites.Length;
            return count <= HeldAlphas ? ((Span<float>)_heldAlpha)[..count] : _spilledAlpha;
        }
    }

    protected override void Awake()
    {
        _baseScale = Transform.LocalScale;
        var count = _renderers.Length + _sprites.Length;
        if (count > HeldAlphas && _spilledAlpha.Length != count)
        {
            _spilledAlpha = new float[count];
        }

        var baseAlpha = BaseAlpha;
        for (var i = 0; i < _renderers.Length; i++)
        {
            baseAlpha[i] = _renderers[i].Color.A;
        }

        for (var i = 0; i < _sprites.Length; i++)
        {
            baseAlpha[_renderers.Length + i] = _sprites[i].Color.A;
        }
    }

    protected override void Update()
    {
        var t = (float)Time.TimeAsDouble * _speed + _phase;
        // Three sines that never line up give an uneven, living wave in [-1, 1].
        var wave = 0.5f * MathF.Sin(t) + 0.3f * MathF.Sin(t * 2.3f + 1.7f) + 0.2f * MathF.Sin(t * 5.1f + 0.4f);
        Transform.LocalScale = _baseScale * (1f + _scaleSwing * wave);
        var dim = 1f - _alphaSwing * (0.5f + 0.5f * wave);
        var baseAlpha = BaseAlpha;
        for (var i = 0; i < _renderers.Length; i++)
        {
            _renderers[i].Color = _renderers[i].Color with { A = baseAlpha[i] * dim };
        }

        for (var i = 0; i < _sprites.Length; i++)
        {
            _sprites[i].Color = _sprites[i].Color with { A = baseAlpha[_renderers.Length + i] * dim };
        }
    }

    [InlineArray(HeldAlphas)]
    private struct HeldAlphaSlots
    {
        private float _first;
    }
}
