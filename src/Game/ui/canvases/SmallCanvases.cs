/*
 * Builds the ready and defeat screens through one shared recipe, Screen: a canvas with a dimmed
 * backdrop, a centred caption and a fade-and-pop show animation. The camera canvas skips that
 * recipe and gets only its component.
 */
using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.UI;
using ScrapSaucer.Game.Look;

namespace ScrapSaucer.Game.UI;

/// <summary>The ready, defeat and camera canvases: simple screens the scene can show through buttons.</summary>
internal static class SmallCanvases
{
    public static ReadyBaseCanvas Ready(float showDuration)
    {
        var ready = Screen<ReadyBaseCanvas>("Ready Canvas", 25, "READY?", Palette.Accent, 140f, showDuration, out var backdrop);
        // Only the ready screen's own switch decides when this blocks presses.
        backdrop.RaycastTarget = false;
        // ReadyBaseCanvas.Enable and Disable both write to this image, so it must be set before
        // either runs.
        ready._blockImage = backdrop;
        return ready;
    }

    public static DefeatBaseCanvas Defeat(float showDuration) =>
        Screen<DefeatBaseCanvas>("Defeat Canvas", 26, "OUT OF TIME", Palette.Stop, 110f, showDuration, out _);

    public static CameraBaseCanvas Camera() => Ui.Canvas("Camera Canvas", sortOrder: 5).GameObject.AddComponent<CameraBaseCanvas>();

    private static T Screen<T>(string name, int sortOrder, string caption, Color colour, float fontSize, float showDuration, out Image backdrop)
        where T : BaseCanvas, new()
    {
        var canvasRoot = Ui.Canvas(name, sortOrder);
        var screen = canvasRoot.GameObject.AddComponent<T>();
        // Created before the label, so the caption draws over the dimming.
        backdrop = Ui.Stretch(canvasRoot.Transform, "Backdrop").GameObject.AddComponent<Image>();
        backdrop.Color = Palette.Ink.WithAlpha(0.55f);
        // Blocking presses is the default for a screen built here: Defeat discards the backdrop
        // and keeps it, while Ready turns it off after the call.
        backdrop.RaycastTarget = true;
        Ui.Label(canvasRoot.Transform, "Text", caption, Ui.Center, Vector2.Zero, new Vector2(900f, 200f), fontSize, colour);
        screen._showAnimation = CanvasAnimations.FadeAndPop(canvasRoot.GameObject, canvasRoot.GetComponent<CanvasGroup>()!, null, showDuration);
        return screen;
    }
}
