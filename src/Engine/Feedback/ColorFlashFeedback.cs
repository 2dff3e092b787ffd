using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Rendering;
using ScrapSaucer.Engine.Tweens;

namespace ScrapSaucer.Engine.Feedback;

/// <summary>
/// Turns a renderer or a UI graphic to the flash colour at once, then fades it back to its own colour. A flash
/// replayed while one runs fades back to the colour from before the first, not to a half-flashed one.
/// </summary>
public sealed class ColorFlashFeedback : FeedbackStep
{
    private Tween _tween;
    private Color _restingColor;

    /// <summary>A renderer to flash; takes precedence over <see cref="Graphic"/>.</summary>
    public MeshRenderer? Renderer { get; set; }

    /// <summary>Any colour target (an image or a label) to flash when no renderer is set.</summary>
    public IColorTarget? Graphic { get; set; }

    public Color FlashColor { get; set; } = Color.White;

    public float FlashDuration { get; set; } = 0.2f;

    public override float Duration => FlashDuration;

    protected internal override void Play(FeedbackPlayer player)
    {
        if (Component.IsAlive(Renderer))
        {
            if (!_tween.IsActive)
            {
                _restingColor = Renderer!.Color;
            }

            _tween.Kill();
            Renderer!.Color = FlashColor;
            _tween = Renderer.TweenColor(_restingColor, FlashDuration);
            return;
        }

        if (Graphic is null || (Graphic is Component component && !Component.IsAlive(component)))
        {
            return;
        }

        if (!_tween.IsActive)
        {
            _restingColor = Graphic.Color;
        }

        _tween.Kill();
        Graphic.Color = FlashColor;
        _tween = Graphic.TweenColor(_restingColor, FlashDuration);
    }

    protected internal override void Stop()
    {
        if (!_tween.IsActive)
        {
            return;
        }

        _tween.Kill();
        _tween = Tween.None;
        if (Component.IsAlive(Renderer))
        {
            Renderer!.Color = _restingColor;
        }
        else if (Graphic is not null && (Graphic is not Component component || Component.IsAlive(component)))
        {
            Graphic.Color = _restingColor;
        }
    }
}
