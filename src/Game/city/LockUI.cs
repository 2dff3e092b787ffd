using System.Globalization;
using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Feedback;
using ScrapSaucer.Engine.Tweens;
using ScrapSaucer.Engine.UI;

namespace ScrapSaucer.Game.City;

/// <summary>The strength sign over a locked building.</summary>
public sealed class LockUI : Behaviour
{
    private const float HideDuration = 0.5f;

    // The sign always faces the same way, whatever the building's orientation.
    private static readonly Quaternion FacingRotation = EulerAngles.ToQuaternion(new Vector3(0f, -180f, 0f));

    // Every sign of the shipped strength range, made with the first: a later day's signs show without a new string.
    private static readonly string[] Captions = MakeCaptions(64);

    internal TextRenderer3D _text = null!;
    internal string? _unlockSprite;
    internal SpriteRenderer _spriteRenderer = null!;
    internal FeedbackPlayer _lockAnimation = null!;
    internal FeedbackPlayer _unlockAnimation = null!;

    // Made with the sign: made at its first use, it would allocate in that frame of play.
    private readonly Action _onHidden;

    public LockUI() => _onHidden = Deactivate;

    public void SetText(int value) => _text.Text = (uint)value < (uint)Captions.Length ? Captions[value] : Caption(value);

    private static string Caption(int value) => string.Format(CultureInfo.InvariantCulture, "STRENGTH\n{0}", value);

    private static string[] MakeCaptions(int count)
    {
        var captions = new string[count];
        for (var i = 0; i < count; i++)
        {
            captions[i] = Caption(i);
        }

        return captions;
    }

    public void PlayLockAnimation() => _lockAnimation.Play();

    public void PlayUnlockAnimation() => _unlockAnimation.Play();

    public void SetUnlockSprite() => _spriteRenderer.Sprite = _unlockSprite;

    public void Hide()
    {
        Transform.TweenLocalScale(Vector3.Zero, HideDuration).OnComplete(_onHidden);
    }

    protected override void OnEnable() => Transform.Rotation = FacingRotation;

    private void Deactivate() => GameObject.SetActive(false);
}
