using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Input;
using ScrapSaucer.Engine.UI;
using ScrapSaucer.Game.Foundation;

namespace ScrapSaucer.Game.Player;

/// <summary>
/// The floating touch stick: a press shows the ring under the finger, a drag moves the knob up to the radius, and
/// every physics step while the finger has moved far enough the direction (each component in -1..1) is published.
/// While no finger steers, the host's stick from the world's <see cref="InputState"/> is published the same way (held
/// back by <see cref="KeySteering"/> while a screen is open or the bot flies), else the direction the game itself set.
/// </summary>
public sealed class JoyStick : Behaviour, IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    private const float UnitEpsilon = 0.00001f;

    public event Action? onPointerDown { add => _onPointerDown += value; remove => _onPointerDown -= value; }

    public event Action? onPonterUp;

    public event Action? onPointerDrag { add => _onPointerDrag += value; remove => _onPointerDrag -= value; }

    public event Action<Vector2>? onJoystickMove;

    public event Action<Vector2>? onRoll { add => _onRoll += value; remove => _onRoll -= value; }

    /// <summary>The raw drag offset in screen pixels, x right and y up; zero after a release.</summary>
    public Vector2 JoystickDirection { get; private set; }

    internal JoystickSO _joystickSo = null!;
    internal RectTransform _canvas = null!;
    internal RectTransform _outsideCircle = null!;
    internal RectTransform _insideCircle = null!;
    private bool _isActive;
    private Vector2 _direction;
    private Vector2 _startPosition;
    private Vector2 _externalDirection;
    private InputState? _input;
    internal KeySteering? _keySteering;
    private Action? _onPointerDown;
    private Action? _onPointerDrag;
    private Action<Vector2>? _onRoll;

    /// <summary>The finger has moved at least the minimum radius from its press, or a pushed direction is held.</summary>
    public bool IsMove => IsPointerMove || (!_isActive && HasExternalDirection);

    public bool IsActive => (_isActive && IsPointerMove) || (!_isActive && HasExternalDirection);

    /// <summary>
    /// What steers while no finger does: the host's stick when it is pushed and let through, else the direction the
    /// game set with <see cref="SetExternalDirection"/>.
    /// </summary>
    public Vector2 ExternalDirection
    {
        get
        {
            var stick = (_input ??= World.Input).Stick;
            if (stick.Length() > UnitEpsilon && _keySteering?.HostSteers != false)
            {
                return _keySteering?.ScreenOpen == true ? Vector2.Zero : stick;
            }

            return _externalDirection;
        }
    }

    private bool IsPointerMove => JoystickDirection.Length() >= _joystickSo.MinActiveRadius;

    private bool HasExternalDirection => ExternalDirection.Length() > UnitEpsilon;

    /// <summary>
    /// The game steering itself (the bot, a scripted test), x right and y forward; zero to let go. Clamped like the
    /// host's stick, as the knob is held at the ring's edge. A finger, or the host's stick, wins over it.
    /// </summary>
    public void SetExternalDirection(Vector2 direction) => _externalDirection = StickClamp.Apply(direction);

    public void OnPointerDown(PointerEventData eventData)
    {
        EnableJoystick();
        _outsideCircle.AnchoredPosition = ScreenPointToAnchoredPosition(eventData.Position);
        _startPosition = eventData.Position;
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        onPonterUp?.Invoke();
        DisableJoystick();
    }

    public void OnDrag(PointerEventData eventData)
    {
        // Screen pixels grow downwards; the stick's y points up like the canvas.
        var position = eventData.Position;
        JoystickDirection = new Vector2(position.X - _startPosition.X, _startPosition.Y - position.Y);

        var length = JoystickDirection.Length();
        var unit = length > UnitEpsilon ? JoystickDirection / length : Vector2.Zero;
        var radius = _joystickSo.RadiusInsideCircle;
        var offset = unit * MathF.Min(length, radius);

        _insideCircle.AnchoredPosition = offset;
        _direction = new Vector2(Lerp01(offset.X, radius), Lerp01(offset.Y, radius));
    }

    protected override void Start()
    {
        DisableJoystick();
        SetCanvasCamera();
    }

    protected override void FixedUpdate()
    {
        if (_isActive && IsPointerMove)
        {
            onJoystickMove?.Invoke(_direction);
        }
        else if (!_isActive && ExternalDirection is var external && external.Length() > UnitEpsilon)
        {
            onJoystickMove?.Invoke(external);
        }
    }

    private void EnableJoystick()
    {
        _isActive = true;
        _outsideCircle.GameObject.SetActive(true);
        SetCanvasCamera();
    }

    private void DisableJoystick()
    {
        _isActive = false;
        _outsideCircle.GameObject.SetActive(false);
        JoystickDirection = Vector2.Zero;
        // The knob's anchored position and its local offset are separate here; both go back to the centre.
        _insideCircle.AnchoredPosition = Vector2.Zero;
        _insideCircle.LocalPosition = Vector3.Zero;
    }

    private void SetCanvasCamera()
    {
        if (_canvas.GameObject.TryGetComponent<Canvas>(out var canvas))
        {
            canvas.WorldCamera = Helpers.Camera;
        }
    }

    private Vector2 ScreenPointToAnchoredPosition(Vector2 screenPosition) =>
        RectTransformUtility.ScreenPointToLocalPointInRectangle(_canvas, screenPosition, Helpers.Camera, out var localPoint)
            ? localPoint
            : Vector2.Zero;

    private static float Lerp01(float value, float maxValue)
    {
        var sign = value >= 0f ? 1f : -1f;
        float t;
        if (maxValue == 0f)
        {
            t = 0f;
        }
        else
        {
            t = MathF.Abs(value) / maxValue;
            t = t < 0f ? 0f : MathF.Min(t, 1f);
        }

        return sign * t;
    }
}
