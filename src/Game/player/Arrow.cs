#pragma warning disable CS0169
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.UI;

namespace ScrapSaucer.Game.Player;

public sealed class Arrow : Behaviour
{
    internal SpriteRenderer _spriteRenderer = null!;
    private Transform? _point;

    public void EnableArrow(Transform? point)
    {
    }

    public void DisableArrow()
    {
    }

    protected override void OnEnable()
    {
    }

    protected override void Update()
    {
    }
}
