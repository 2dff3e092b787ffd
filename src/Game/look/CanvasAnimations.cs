using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.UI;
using ScrapSaucer.Engine.UIAnimation;

namespace ScrapSaucer.Game.Look;

/// <summary>The authored show animations of canvases and plates: a fade with a springy pop of the content.</summary>
internal static class CanvasAnimations
{
    public static UIAnimationSequence FadeAndPop(GameObject holder, CanvasGroup group, Transform? content, float duration)
    {
        var sequence = holder.AddComponent<UIAnimationSequence>();
        sequence.Steps.Add(new FadeStep { Target = group, From = 0f, To = 1f, Duration = duration });
        if (content is not null)
        {
            sequence.Steps.Add(new ScaleStep { Target = content, From = new Vector3(0.8f), To = Vector3.One, Duration = duration, Ease = Engine.Tweens.Ease.OutBack });
        }

        return sequence;
    }

    /// <summary>A plate that drops in from above its resting place (<paramref name="fall"/> canvas units) and fades in.</summary>
    public static UIAnimationSequence Drop(GameObject plate, float duration, float fall = 160f)
    {
        var group = plate.GetComponent<CanvasGroup>() ?? plate.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        group.BlocksRaycasts = false;
        var rect = plate.RectTransform!;
        var sequence = plate.AddComponent<UIAnimationSequence>();
        sequence.Steps.Add(new FadeStep { Target = group, From = 0f, To = 1f, Duration = duration * 0.6f });
        sequence.Steps.Add(new MoveStep { Target = rect, From = rect.AnchoredPosition + new Vector2(0f, fall), To = rect.AnchoredPosition, Duration = duration, Ease = Engine.Tweens.Ease.OutBack });
        return sequence;
    }

    /// <summary>A fade in place: pressable from the first frame of the fade in, never while it fades out.</summary>
    public static UIAnimationSequence FadeIn(GameObject target, float duration)
    {
        var group = target.GetComponent<CanvasGroup>() ?? target.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        group.BlocksRaycasts = false;
        var sequence = target.AddComponent<UIAnimationSequence>();
        sequence.Steps.Add(new FadeStep { Target = group, From = 0f, To = 1f, Duration = duration });
        return sequence;
    }
}
