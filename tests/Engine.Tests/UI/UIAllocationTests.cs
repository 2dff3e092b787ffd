/*
 * Checks that delivering pointer events and collecting draw items allocate no memory after a
 * warm-up. One local function plays a whole frame: it queues presses on a stick and a button,
 * delivers them and collects the draw items. It runs 20 times to let buffers grow, then 200 times
 * between two readings of the thread's allocation counter.
 */
using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.UI;

namespace ScrapSaucer.Engine.Tests.UI;

public class UIAllocationTests
{
    /// <summary>
    /// Its handlers only store a struct, so the receiver itself adds nothing to the measured count.
    /// </summary>
    private sealed class Stick : Behaviour, IPointerDownHandler, IPointerUpHandler, IDragHandler
    {
        public Vector2 Offset { get; private set; }

        public void OnPointerDown(PointerEventData eventData) => Offset = Vector2.Zero;

        public void OnPointerUp(PointerEventData eventData) => Offset = Vector2.Zero;

        public void OnDrag(PointerEventData eventData) => Offset = eventData.Position - eventData.PressPosition;
    }

    [Fact]
    public void DeliveringPointerEventsAndWalkingForDrawingAllocateNothingOnceWarm()
    {
        var f = new UIFixture();
        f.CanvasObject.AddComponent<Image>();
        var stickImage = f.AddImage("stick", f.CanvasObject.Transform, new Vector2(0f, -400f), new Vector2(600f, 600f));
        stickImage.GameObject.AddComponent<Stick>();
        var group = f.AddRect("group", f.CanvasObject.Transform, new Vector2(0f, 400f), new Vector2(400f, 400f));
        group.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var button = f.AddImage("button", group.Transform, Vector2.Zero, new Vector2(200f, 100f)).GameObject.AddComponent<Button>();
        f.AddRect("label", button.Transform, Vector2.Zero, new Vector2(200f, 100f)).AddComponent<Text>().Value = "Go";
        var clicks = new int[1];
        button.OnClick.AddListener(() => clicks[0]++);
        var items = new List<UIDrawItem>();

        void Frame(int i)
        {
            var stick = UIFixture.Screen(540f, 560f);
            f.UI.PointerDown(stick);
            f.UI.PointerMove(stick + new Vector2(i % 7, 3f));
            f.UI.PointerUp(stick);
            var onButton = UIFixture.Screen(540f, 1360f);
            f.UI.PointerDown(onButton);
            f.UI.PointerUp(onButton);
            // The five events queued above are delivered here without stepping the world, which
            // keeps other work out of the measurement.
            f.UI.DeliverInput();
            _ = f.UI.IsPointerOverUI;
            f.UI.CollectDrawItems(items);
        }

        for (var i = 0; i < 20; i++)
        {
            Frame(i);
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 200; i++)
        {
            Frame(i);
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        // One click per frame, warm-up included: 20 + 200. This proves that the measured frames
        // really delivered their events.
        Assert.Equal(220, clicks[0]);
        // Canvas image, stick, button and label; the group has no graphic. The count stays at 4
        // after 220 calls, so collecting replaces the list's contents instead of adding to them.
        Assert.Equal(4, items.Count);
    }
}
