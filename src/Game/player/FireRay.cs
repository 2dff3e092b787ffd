#pragma warning disable CS0169
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Game.UI;
using Timer = ScrapSaucer.Game.UI.Timer;

namespace ScrapSaucer.Game.Player;

public sealed class FireRay : Behaviour
{
    internal FireRayData _fireRayData = null!;
    internal Transform _rayTransform = null!;
    [NotCloned]
    private readonly Timer _timer = new();
    private bool _isActiveRay;

    public void Initialize()
    {
    }

    public void TrySetRay()
    {
    }

    protected override void Update()
    {
    }

    private void ShowRay()
    {
    }

    private void HideRay()
    {
    }
}
