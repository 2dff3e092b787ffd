using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Effects;
using ScrapSaucer.Engine.UI;

namespace ScrapSaucer.Game.City;

public sealed class LockUI : Behaviour
{
    internal TextRenderer3D _text = null!;
    internal string? _unlockSprite;
    internal SpriteRenderer _spriteRenderer = null!;
    internal FeedbackPlayer _lockAnimation = null!;
    internal FeedbackPlayer _unlockAnimation = null!;

    public void SetText(int value)
    {
    }

    public void PlayLockAnimation()
    {
    }

    public void PlayUnlockAnimation()
    {
    }

    public void SetUnlockSprite()
    {
    }

    public void Hide()
    {
    }

    protected override void OnEnable()
    {
    }
}
