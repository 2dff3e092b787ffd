using ScrapSaucer.Engine.Rendering;

namespace ScrapSaucer.Game.City;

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
    }

    public void SetEnableMaterial()
    {
    }
}
