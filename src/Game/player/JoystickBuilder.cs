/*
 * Builds the on-screen stick: a stretched touch area on a canvas of its own, the ring inside it
 * and the knob inside the ring. The JoyStick sits on the touch area and gets its limits from the
 * balance and its rects from the pieces just made. They have to be in place before its Start,
 * which hides the ring and centres the knob through them.
 */
using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.UI;
using ScrapSaucer.Game.Content;
using ScrapSaucer.Game.Look;

namespace ScrapSaucer.Game.Player;

/// <summary>The touch area under every other canvas, with the ring and knob that appear where it is pressed.</summary>
internal static class JoystickBuilder
{
    public static JoyStick Build(JoystickBalance balance)
    {
        var canvas = Ui.Canvas("Joystick Canvas", sortOrder: 0);
        var area = Ui.Stretch(canvas.Transform, "Touch Area");
        var areaImage = area.GameObject.AddComponent<Image>();
        // Clear yet a raycast target, so the area catches presses without being seen.
        areaImage.Color = Color.Clear;
        areaImage.RaycastTarget = true;

        // A radius of 50 gives a ring 190 across.
        var ringSize = balance.RadiusInsideCircle * 2f + 90f;
        var ring = Ui.Plate(area.Transform, "Outside Circle", Ui.Center, Vector2.Zero, new Vector2(ringSize), Palette.Paper.WithAlpha(0.35f), 0f);
        ring.Shape = ImageShape.Ring;
        ring.RingThickness = 14f;
        var knob = Ui.Circle(ring.Transform, "Inside Circle", Ui.Center, Vector2.Zero, 110f, Palette.Paper.WithAlpha(0.85f));
        knob.RaycastTarget = false;

        var joyStick = area.GameObject.AddComponent<JoyStick>();
        joyStick._joystickSo = new JoystickSO { RadiusInsideCircle = balance.RadiusInsideCircle, MinActiveRadius = balance.MinActiveRadius };
        joyStick._canvas = canvas.GameObject.RectTransform!;
        joyStick._outsideCircle = ring.GameObject.RectTransform!;
        joyStick._insideCircle = knob.GameObject.RectTransform!;
        return joyStick;
    }
}
