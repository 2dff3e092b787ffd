/*
 * Builds a working joystick on a canvas and plays pointer input into it for tests. Press, Drag and
 * Release each hand a screen point to the UI system and then advance the world by one step, so a
 * test can look at the result as soon as the call returns. The stick's own events fill Published
 * and PointerUps, which gather over the rig's whole life and are not reset between gestures.
 */
using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.UI;
using ScrapSaucer.Game.Player;

namespace ScrapSaucer.Game.Tests.Player;

/// <summary>A joystick laid out as a scene does: a touch area over the whole canvas, the ring on it, the knob on the ring.</summary>
internal sealed class JoystickRig : IStepRig
{
    public const float Step = 0.02f;

    public JoystickRig(World world, JoystickSO? so = null)
    {
        World = world;
        Ui = world.UI;
        var canvasObject = new GameObject("joystick canvas", isUi: true);
        // The canvas stays inactive while the hierarchy is built and the stick's fields are
        // filled, so the stick first becomes active with its settings, canvas and circles in place
        // and with the recorders below already listening.
        canvasObject.SetActive(false);
        canvasObject.AddComponent<Canvas>();
        var area = new GameObject("touch area", canvasObject.Transform, isUi: true);
        area.RectTransform!.Stretch();
        area.AddComponent<Image>().Color = Color.Clear;
        Ring = new GameObject("ring", area.Transform, isUi: true).RectTransform!;
        Ring.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(190f, 190f));
        Knob = new GameObject("knob", Ring, isUi: true).RectTransform!;
        Knob.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(110f, 110f));

        JoyStick = area.AddComponent<JoyStick>();
        JoyStick._joystickSo = so ?? new JoystickSO();
        JoyStick._canvas = canvasObject.RectTransform!;
        JoyStick._outsideCircle = Ring;
        JoyStick._insideCircle = Knob;
        JoyStick.onJoystickMove += Published.Add;
        JoyStick.onPonterUp += () => PointerUps++;
        canvasObject.SetActive(true);
    }

    public World World { get; }

    float IStepRig.Frame => Step;

    public UISystem Ui { get; }

    public JoyStick JoyStick { get; }

    public RectTransform Ring { get; }

    public RectTransform Knob { get; }

    public List<Vector2> Published { get; } = new();

    public int PointerUps { get; private set; }

    public void Press(Vector2 screen)
    {
        Ui.PointerDown(screen);
        World.Step(Step);
    }

    public void Drag(Vector2 screen)
    {
        Ui.PointerMove(screen);
        World.Step(Step);
    }

    public void Release(Vector2 screen)
    {
        Ui.PointerUp(screen);
        World.Step(Step);
    }
}
