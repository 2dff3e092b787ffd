using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Physics;
using ScrapSaucer.Game.UI;

namespace ScrapSaucer.Game.Upgrades;

/// <summary>A plate in the level whose ring fills while the player stands on it and then opens the upgrade screen.</summary>
public sealed class UpgradePlate : Behaviour
{
    internal ScaleAnimation _scaleAnimation = new();
    internal TimedImageFiller _timedImageFiller = null!;
    internal string _playerTag = string.Empty;
    private CanvasSetter _canvasSetter = null!;
    // Made with the plate: made at its first enable, they would allocate when the screen first opens in play.
    private readonly Action _openUpgradeWindow;

    public UpgradePlate() => _openUpgradeWindow = OpenUpgradeWindow;

    public void Construct(CanvasSetter canvasSetter)
    {
        _canvasSetter = canvasSetter;
    }

    public void OpenUpgradeWindow() => _canvasSetter.TryEnableCanvas<UpgradeCanvas>(CanvasSetType.Additive);

    protected override void OnEnable() => _timedImageFiller.onFill += _openUpgradeWindow;

    protected override void OnDisable() => _timedImageFiller.onFill -= _openUpgradeWindow;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(_playerTag))
        {
            return;
        }

        _timedImageFiller.StartFill();
        _scaleAnimation.PlayForward();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.GameObject.CompareTag(_playerTag))
        {
            return;
        }

        _timedImageFiller.StopFill();
        _scaleAnimation.PlayBackwards();
    }
}
