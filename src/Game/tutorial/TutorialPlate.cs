using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.UI;
using ScrapSaucer.Game.UI;

namespace ScrapSaucer.Game.Tutorials;

/// <summary>
/// The plate that shows the current tutorial step; a press hides it at once, the step goes on. Its badge's arrow
/// points the way the guide arrow does on screen, towards the step's place; a step without a place shows a coin instead.
/// </summary>
public sealed class TutorialPlate : ShowPlate, IPointerDownHandler
{
    internal Text _text = null!;
    internal RectTransform? _arrowIcon;
    internal GameObject? _coinIcon;
    private Transform? _point;
    private Transform? _from;

    public string Text => _text.Value;

    /// <summary>The badge's arrow turn in degrees, counter-clockwise from straight up; 0 without a place.</summary>
    public float IconAngle { get; private set; }

    public void SetText(string text) => _text.Value = text;

    /// <summary>The place the step leads to, seen from where the player is; none shows the coin.</summary>
    public void SetPoint(Transform? point, Transform? from)
    {
        _point = point;
        _from = from;
        var pointing = Component.IsAlive(point);
        _arrowIcon?.GameObject.SetActive(pointing);
        _coinIcon?.SetActive(!pointing);
        AimIcon();
    }

    public void OnPointerDown(PointerEventData eventData) => Hide();

    protected override void OnUpdate() => AimIcon();

    private void AimIcon()
    {
        var camera = World.Rendering.ActiveCamera;
        if (_arrowIcon is null || camera is null || !Component.IsAlive(_point) || !Component.IsAlive(_from))
        {
            return;
        }

        // The way the guide arrow points: level from where the player is, towards the place, as the arrow turns.
        var origin = _from!.Position;
        var flat = _point!.Position - origin;
        flat.Y = 0f;
        if (flat.LengthSquared() < 1e-4f)
        {
            return;
        }

        var ui = World.UI;
        var view = new CameraView(camera, ui.ScreenWidth, ui.ScreenHeight);
        if (!view.TryProject(origin + Vector3.Normalize(flat) * 4f, out var target, out _) || !view.TryProject(origin, out var from, out _))
        {
            return;
        }

        // Screen y grows downwards, the canvas's upwards.
        var direction = new Vector2(target.X - from.X, from.Y - target.Y);
        if (direction.LengthSquared() < 1f)
        {
            return;
        }

        IconAngle = MathF.Atan2(-direction.X, direction.Y) * 180f / MathF.PI;
        _arrowIcon.LocalEulerAngles = new Vector3(0f, 0f, IconAngle);
    }
}
