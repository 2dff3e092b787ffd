/*
 * Checks that a PointerEvents component keeps presses on its object from reaching a press handler
 * on the parent canvas, while presses elsewhere, or with the component disabled, still arrive. The
 * test puts a press counter on the canvas and a 400 by 400 panel at its centre, then presses
 * inside and outside the panel.
 */
using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.UI;
using ScrapSaucer.Game.Foundation;
using ScrapSaucer.Game.Session;
using ScrapSaucer.Game.UI;

namespace ScrapSaucer.Game.Tests.UI;

public class PointerEventsTests
{
    private sealed class PressCounter : Behaviour, IPointerDownHandler
    {
        public int Presses { get; private set; }

        public void OnPointerDown(PointerEventData eventData) => Presses++;
    }

    [Fact]
    public void PressesOnItsObjectStopThereAndOthersStillReachTheCanvas()
    {
        var world = GameWorld.Create(1);
        var ui = world.UI;
        var canvasObject = new GameObject("canvas", isUi: true);
        canvasObject.AddComponent<Canvas>();
        canvasObject.AddComponent<Image>();
        var canvasPresses = canvasObject.AddComponent<PressCounter>();
        var panel = new GameObject("panel", canvasObject.Transform, isUi: true);
        panel.RectTransform!.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400f, 400f));
        panel.AddComponent<Image>();
        var swallower = panel.AddComponent<PointerEvents>();

        // The reference screen: the canvas centre is pixel (540, 960).
        ui.PointerDown(new Vector2(540f, 960f));
        ui.PointerUp(new Vector2(540f, 960f));
        world.Step(1f / 60f);
        Assert.Equal(0, canvasPresses.Presses);

        // This point is 860 pixels from the centre, far beyond the panel's half height of 200, so
        // only the canvas is hit.
        ui.PointerDown(new Vector2(540f, 100f));
        ui.PointerUp(new Vector2(540f, 100f));
        swallower.Enabled = false;
        ui.PointerDown(new Vector2(540f, 960f));
        ui.PointerUp(new Vector2(540f, 960f));
        world.Step(1f / 60f);

        // One press from outside the panel and one through the disabled component; the swallowed
        // first press adds nothing.
        Assert.Equal(2, canvasPresses.Presses);
    }
}
