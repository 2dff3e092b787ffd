using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Rendering;

namespace ScrapSaucer.Engine.Tweens;

/// <summary>Colour tweens, each channel eased separately (alpha included).</summary>
public static class ColorTweens
{
    /// <summary>Fades the renderer's material colour.</summary>
    public static Tween TweenColor(this MeshRenderer renderer, Color to, float duration)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        return To(renderer.World, TweenProperty.RendererColor, renderer, to, duration);
    }

    /// <summary>
    /// Fades anything with a colour. A target that is a component belongs to its own world and ends the tween when
    /// destroyed; any other target is tweened in the current world.
    /// </summary>
    public static Tween TweenColor(this IColorTarget target, Color to, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        var world = target is Component component ? component.World : World.Current;
        return To(world, TweenProperty.TargetColor, target, to, duration);
    }

    private static Tween To(World world, TweenProperty property, object target, Color to, float duration)
    {
        var core = world.Tweens.Rent(property, target, duration);
        core.To = TweenCore.ToVector(to);
        return new Tween(core);
    }
}
