using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.UI;

namespace ScrapSaucer.Game.Menus;

/// <summary>
/// Lays a screen out for the window's shape. The canvas is always 1920 units tall, so a wide window gives small
/// units: there the panel takes its wide arrangement, lower and broader, and grows until it fills the height.
/// </summary>
public sealed class OrientationLayout : Behaviour
{
    // Room kept free above and below the grown panel, in canvas units.
    private const float Margin = 60f;
    private const float MaxWideScale = 1.6f;

    internal Canvas _canvas = null!;
    internal RectTransform _panel = null!;
    internal Vector2 _tallSize;
    internal Vector2 _wideSize;
    internal readonly List<Placement> _placements = new();
    private bool? _wide;

    public bool IsWide => _wide == true;

    internal void Add(RectTransform rect, Vector2 tall, Vector2 wide) => _placements.Add(new Placement(rect, tall, wide));

    protected override void OnEnable()
    {
        _wide = null;
        Apply();
    }

    protected override void LateUpdate() => Apply();

    private void Apply()
    {
        var ui = World.UI;
        var wide = ui.ScreenWidth > ui.ScreenHeight;
        if (_wide == wide)
        {
            return;
        }

        _wide = wide;
        foreach (var placement in _placements)
        {
            placement.Rect.AnchoredPosition = wide ? placement.Wide : placement.Tall;
        }

        var size = wide ? _wideSize : _tallSize;
        _panel.SizeDelta = size;
        // A tall window's canvas is just the panel's width; a wide one has room to grow it.
        var room = _canvas.Size;
        var scale = wide ? Math.Clamp(MathF.Min((room.Y - Margin * 2f) / size.Y, (room.X - Margin * 2f) / size.X), 1f, MaxWideScale) : 1f;
        _panel.LocalScale = new Vector3(scale, scale, 1f);
    }
}
