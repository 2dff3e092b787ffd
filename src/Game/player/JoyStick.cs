#pragma warning disable CS0067, CS0169
using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.UI;

namespace ScrapSaucer.Game.Player;

public sealed class JoyStick : Behaviour, IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    public event Action? onPointerDown { add => _onPointerDown += value; remove => _onPointerDown -= value; }

    public event Action? onPonterUp;

    public event Action? onPointerDrag { add => _onPointerDrag += value; remove => _onPointerDrag -= value; }

    public event Action<Vector2>? onJoystickMove;

    public event Action<Vector2>? onRoll { add => _onRoll += value; remove => _onRoll -= value; }

    public Vector2 JoystickDirection { get; private set; }

    internal JoystickSO _joystickSo = null!;
    internal RectTransform _canvas = null!;
    internal RectTransform _outsideCircle = null!;
    internal RectTransform _insideCircle = null!;
    private bool _isActive;
    private Vector2 _direction;
    private Vector2 _startPosition;
    private Action? _onPointerDown;
    private Action? _onPointerDrag;
    private Action<Vector2>? _onRoll;

    public bool IsMove => default;

    public bool IsActive => default;

    public void OnPointerDown(PointerEventData eventData)
    {
    }

    public void OnPointerUp(PointerEventData eventData)
    {
    }

    public void OnDrag(PointerEventData eventData)
    {
    }

    protected override void Start()
    {
    }

    protected override void FixedUpdate()
    {
    }

    private void EnableJoystick()
    {
    }

    private void DisableJoystick()
    {
    }

    private Vector2 ScreenPointToAnchoredPosition(Vector2 screenPosition) => default;

    private static float Lerp01(float value, float maxValue) => default;
}
