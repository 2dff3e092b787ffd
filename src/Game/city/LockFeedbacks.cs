using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Feedback;
using ScrapSaucer.Engine.Particles;
using ScrapSaucer.Engine.Platform;

namespace ScrapSaucer.Game.City;

/// <summary>
/// The sign's two feedback sequences, for scene builders. The refusal shakes the sign sideways, so it never fights
/// the unlock's punch and shrink over the scale. The unlock punches the sign, switches it to the unlocked look and,
/// once the punch has settled, hides it: hiding is what finally opens the building.
/// </summary>
public static class LockFeedbacks
{
    public const string LockedSound = "locked";
    public const string UnlockSound = "unlock";

    private const float ShakeDuration = 0.3f;
    private const float PunchDuration = 0.3f;
    private const float HideDelay = 0.4f;
    private const float FlashDuration = 0.45f;

    private static readonly Color RefusalRed = Color.FromHex("#FF3B3B");

    /// <summary>
    /// Fills both sequences of the sign, replacing whatever steps they had; a missing player is added to the sign's own
    /// object. Call it on every sign, copies included: the steps call back into this sign.
    /// </summary>
    public static void Author(LockUI lockUI, ParticleSystem? confetti = null)
    {
        ArgumentNullException.ThrowIfNull(lockUI);
        lockUI._lockAnimation ??= lockUI.GameObject.AddComponent<FeedbackPlayer>();
        lockUI._unlockAnimation ??= lockUI.GameObject.AddComponent<FeedbackPlayer>();
        AuthorLock(lockUI._lockAnimation, lockUI);
        AuthorUnlock(lockUI._unlockAnimation, lockUI, confetti);
    }

    public static void AuthorLock(FeedbackPlayer player, LockUI lockUI)
    {
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(lockUI);
        var steps = player.Steps;
        steps.Clear();
        steps.Add(new ShakePositionFeedback { Target = lockUI.Transform, Strength = new Vector3(0.3f, 0f, 0f), ShakeDuration = ShakeDuration });
        // The plate flashes red, so the refusal reads even with the sound off.
        if (lockUI._spriteRenderer is not null)
        {
            steps.Add(new ColorFlashFeedback { Graphic = lockUI._spriteRenderer, FlashColor = RefusalRed, FlashDuration = FlashDuration });
        }

        steps.Add(new SoundFeedback { SoundName = LockedSound });
        steps.Add(new HapticFeedback { Preset = HapticPreset.LightImpact });
    }

    public static void AuthorUnlock(FeedbackPlayer player, LockUI lockUI, ParticleSystem? confetti = null)
    {
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(lockUI);
        var steps = player.Steps;
        steps.Clear();
        steps.Add(new PunchScaleFeedback { Target = lockUI.Transform, Punch = new Vector3(0.3f, 0.3f, 0.3f), PunchDuration = PunchDuration });
        if (confetti is not null)
        {
            steps.Add(new ParticleBurstFeedback { Target = confetti, Count = 0 });
        }

        steps.Add(new CallFeedback(lockUI.SetUnlockSprite));
        steps.Add(new SoundFeedback { SoundName = UnlockSound });
        steps.Add(new CallFeedback(lockUI.Hide) { Delay = HideDelay });
    }
}
