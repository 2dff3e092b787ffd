/*
 * Makes three canvases in code, each a root from Ui.Canvas with its own canvas component, which
 * the scene builder then lists in the CanvasSetter. Ready and Defeat add a dimming image, a label
 * and a show animation timed by the caller's duration, while Camera adds only its component.
 */
using System.Numerics;
using ScrapSaucer.Engine.UI;
using ScrapSaucer.Game.UI;

namespace ScrapSaucer.Game.Scenes;

/// <summary>The ready, defeat and camera canvases: simple screens the scene can show through buttons.</summary>
internal static class SmallCanvases
{
    public static ReadyBaseCanvas Ready(float showDuration)
    {
        var canvasRoot = Ui.Canvas("Ready Canvas", sortOrder: 25);
        var ready = canvasRoot.GameObject.AddComponent<ReadyBaseCanvas>();
        var block = Ui.Stretch(canvasRoot.Transform, "Block").GameObject.AddComponent<Image>();
        block.Color = Palette.Ink.WithAlpha(0.45f);
        // The canvas component keeps this image, whereas the defeat screen's backdrop stays a
        // local.
        ready._blockImage = block;
        Ui.Label(canvasRoot.Transform, "Text", "READY?", Ui.Center, Vector2.Zero, new Vector2(900f, 200f), 140f, Palette.Accent);
        // The null-forgiving mark relies on Ui.Canvas having put a CanvasGroup on the root;
        // without one, null would go on to the animation.
        ready._showAnimation = CanvasAnimations.FadeAndPop(canvasRoot.GameObject, canvasRoot.GetComponent<CanvasGroup>()!, null, showDuration);
        return ready;
    }

    public static DefeatBaseCanvas Defeat(float showDuration)
    {
        var canvasRoot = Ui.Canvas("Defeat Canvas", sortOrder: 26);
        var defeat = canvasRoot.GameObject.AddComponent<DefeatBaseCanvas>();
        var backdrop = Ui.Stretch(canvasRoot.Transform, "Backdrop").GameObject.AddComponent<Image>();
        backdrop.Color = Palette.Ink.WithAlpha(0.6f);
        backdrop.RaycastTarget = true;
        Ui.Label(canvasRoot.Transform, "Text", "OUT OF TIME", Ui.Center, Vector2.Zero, new Vector2(900f, 200f), 110f, Palette.Stop);
        defeat._showAnimation = CanvasAnimations.FadeAndPop(canvasRoot.GameObject, canvasRoot.GetComponent<CanvasGroup>()!, null, showDuration);
        return defeat;
    }

    public static CameraBaseCanvas Camera()
    {
        var canvasRoot = Ui.Canvas("Camera Canvas", sortOrder: 5);
        return canvasRoot.GameObject.AddComponent<CameraBaseCanvas>();
    }
}
