using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Tweens;
using ScrapSaucer.Engine.UI;

namespace ScrapSaucer.Game.Player;

/// <summary>A guide sprite that, while it has a target, turns every frame to point at it horizontally.</summary>
public sealed class Arrow : Behaviour
{
    private const float FadeDuration = 0.5f;
    private static readonly Color Shown = new(1f, 1f, 1f, 1f);
    private static readonly Color Hidden = new(0f, 0f, 0f, 0f);

    internal SpriteRenderer _spriteRenderer = null!;
    private Transform? _point;
    private Tween _fadeTween;

    internal Transform? Point => _point;

    /// <summary>Targets <paramref name="point"/> and fades in; a missing point fades out instead.</summary>
    public void EnableArrow(Transform? point)
    {
        _point = point;
        Fade(Component.IsAlive(point) ? Shown : Hidden);
    }

    public void DisableArrow()
    {
        _point = null;
        Fade(Hidden);
    }

    protected override void OnEnable()
    {
        _fadeTween.Kill();
        _spriteRenderer.Color = Hidden;
    }

    protected override void Update()
    {
        if (!Component.IsAlive(_point))
        {
            return;
        }

        var from = Transform.Position;
        var to = _point!.Position;
        var direction = new Vector3(to.X - from.X, 0f, to.Z - from.Z);
        // Straight above or below there is no heading to take; the arrow keeps the one it has.
        if (direction.LengthSquared() > 1e-12f)
        {
            Transform.Rotation = Transform.LookRotation(direction, Vector3.UnitY);
        }
    }

    // One fade at a time, so a quick enable after a disable is not overwritten by the older fade.
    private void Fade(Color to)
    {
        _fadeTween.Kill();
        _fadeTween = _spriteRenderer.TweenColor(to, FadeDuration);
    }
}
