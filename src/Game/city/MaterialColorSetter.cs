using ScrapSaucer.Engine.Rendering;
using ScrapSaucer.Engine.Tweens;

namespace ScrapSaucer.Game.City;

/// <summary>
/// Switches a renderer's colour between two designer colours. The engine gives each renderer its own material with a
/// single colour property, so any other property id has nothing to change.
/// </summary>
public sealed class MaterialColorSetter
{
    private readonly MeshRenderer _renderer;
    private readonly int _propertyID;
    private readonly MaterialSetterData _materialSetterData;

    public MaterialColorSetter(MeshRenderer renderer, MaterialSetterData materialSetterData, int propertyID)
    {
        _renderer = renderer;
        _materialSetterData = materialSetterData;
        _propertyID = propertyID;
    }

    public void SetDisableMaterial()
    {
        if (_propertyID == ShaderProperty.Color)
        {
            _renderer.Color = _materialSetterData.DisableColor;
        }
    }

    public void SetEnableMaterial()
    {
        if (_propertyID == ShaderProperty.Color)
        {
            _renderer.TweenColor(_materialSetterData.EnableColor, _materialSetterData.Duration);
        }
    }
}
