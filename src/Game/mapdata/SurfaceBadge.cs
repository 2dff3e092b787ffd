using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.UI;
using ScrapSaucer.Game.UI;

namespace ScrapSaucer.Game.MapData;

/// <summary>The plate around the surface read-out: hidden until there is a name, tinted by it, and punched when it changes.</summary>
public sealed class SurfaceBadge : Behaviour
{
    internal Text _label = null!;
    internal Image _swatch = null!;
    internal GameObject _face = null!;
    internal PunchScale _punchScale = new();

    private string? _shown;

    protected override void LateUpdate()
    {
        var name = _label.Value;
        if (ReferenceEquals(name, _shown))
        {
            return;
        }

        var first = _shown is null;
        _shown = name;
        _face.SetActive(name.Length > 0);
        _swatch.Color = SwatchOf(name);
        if (!first && name.Length > 0)
        {
            _punchScale.PlayAnimation(null);
        }
    }

    // The colours of the ground as the level draws it, so the swatch matches what is under the saucer.
    private static Color SwatchOf(string name) => name switch
    {
        nameof(SurfaceType.TARMAC) or nameof(SurfaceType.RACETARMAC) => Color.FromHex("#5A5F7D"),
        nameof(SurfaceType.GRASS) => Color.FromHex("#6CC551"),
        SurfaceTypeNames.Water => Color.FromHex("#3FA7F5"),
        nameof(SurfaceType.SNOW) => Color.FromHex("#F4F8FB"),
        nameof(SurfaceType.SAND) => Color.FromHex("#F2D38A"),
        _ => Color.FromHex("#B07D4F"),
    };
}
