using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.UI;

namespace ScrapSaucer.Game.MapData;

/// <summary>Writes the name of the ground under the player into a label every frame; the first custom kind reads "WATER".</summary>
public sealed class IndicateSurfaceMap : Behaviour
{
    internal Text? _outText;
    internal Transform? _player;
    private SurfaceMap? _surfaceMap;

    public SurfaceMap? SurfaceMap => _surfaceMap;

    protected override void Start()
    {
        _surfaceMap = World.FindFirstObjectOfType<SurfaceMap>();
    }

    protected override void Update()
    {
        if (_surfaceMap is null || _outText is null || _player is null)
        {
            return;
        }

        _outText.Value = SurfaceTypeNames.ForPlayer(_surfaceMap.GetSurfaceType(_player.Position));
    }
}
