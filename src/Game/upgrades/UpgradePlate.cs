using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Physics;
using ScrapSaucer.Game.UI;

namespace ScrapSaucer.Game.Upgrades;

public sealed class UpgradePlate : Behaviour
{
    internal ScaleAnimation _scaleAnimation = new();
    internal TimedImageFiller _timedImageFiller = null!;
    internal string _playerTag = string.Empty;
    private CanvasSetter _canvasSetter = null!;

    public void Construct(CanvasSetter canvasSetter)
    {
        _canvasSetter = canvasSetter;
    }

    public void OpenUpgradeWindow()
    {
    }

    protected override void OnEnable()
    {
    }

    protected override void OnDisable()
    {
    }

    protected override void OnTriggerEnter(Collider other)
    {
    }

    protected override void OnTriggerExit(Collider other)
    {
    }
}
