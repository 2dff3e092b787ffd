using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Tweens;
using ScrapSaucer.Game.UI;

namespace ScrapSaucer.Game.Player;

/// <summary>
/// A magnet's beam: grows into view when the magnet takes a part and shrinks away once no part has been taken for
/// the data's active time.
/// </summary>
public sealed class FireRay : Behaviour
{
    internal FireRayData _fireRayData = null!;
    internal Transform _rayTransform = null!;
    [NotCloned]
    private readonly Timer _timer = new();
    private bool _isActiveRay;
    // Made with the ray: made at its first use, it would allocate in that frame of play.
    private readonly Action _onTimerEnd;
    private Tween _rayTween;

    public FireRay() => _onTimerEnd = HideRay;

    internal bool IsActiveRay => _isActiveRay;

    /// <summary>Hides the ray at once.</summary>
    public void Initialize()
    {
        // A running grow or shrink would otherwise overwrite the hidden scale.
        _rayTween.Kill();
        _rayTransform.LocalScale = Vector3.Zero;
    }

    /// <summary>Shows the ray if it is hidden and restarts its full count-down.</summary>
    public void TrySetRay()
    {
        if (!_isActiveRay)
        {
            ShowRay();
        }

        _timer.StartTimer(_fireRayData.ActiveTime, _onTimerEnd);
    }

    protected override void Update() => _timer.UpdateTimer();

    private void ShowRay()
    {
        ScaleRay(_fireRayData.StartScale, _fireRayData.ShowRayDuration);
        _isActiveRay = true;
    }

    private void HideRay()
    {
        ScaleRay(Vector3.Zero, _fireRayData.HideRayDuration);
        _isActiveRay = false;
    }

    // One scale tween at a time: a grow started while shrinking takes over from where the shrink stands.
    private void ScaleRay(Vector3 scale, float duration)
    {
        _rayTween.Kill();
        _rayTween = _rayTransform.TweenLocalScale(scale, duration);
    }
}
