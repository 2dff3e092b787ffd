using ScrapSaucer.Engine.Core;

namespace ScrapSaucer.Engine.Tweens;

/// <summary>Tween control by target.</summary>
public static class ComponentTweens
{
    /// <summary>
    /// Kills the tweens whose target is this component (a transform's moves and punches, a renderer's fades);
    /// returns how many. With <paramref name="complete"/> each lands on its end value and fires its complete callback.
    /// </summary>
    public static int KillTweens(this Component component, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(component);
        return component.World.Tweens.KillTweensOf(component, complete);
    }
}
