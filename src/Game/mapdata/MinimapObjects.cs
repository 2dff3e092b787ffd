using ScrapSaucer.Engine.Core;
using ScrapSaucer.Game.City;

namespace ScrapSaucer.Game.MapData;

/// <summary>
/// The breakable objects on the minimap, drawn as they stand in the world: an object shows while its day is open and
/// it has not broken, and fades from the map the frame that changes. Only a change touches the triangles' colours.
/// </summary>
public sealed class MinimapObjects : Behaviour
{
    internal DestructableObject[] _objects = [];
    /// <summary>Per object, its first triangle and how many it has, in the image's triangle list.</summary>
    internal int[] _firstTriangle = [];
    internal int[] _triangleCount = [];
    /// <summary>The image's own colour list, one per triangle; an object's are see-through while it is hidden.</summary>
    internal Color[] _colours = [];
    internal Color[] _shownColour = [];

    private bool[] _shown = [];

    /// <summary>Whether the object is on the map now.</summary>
    public bool IsShown(int index) => index >= 0 && index < _shown.Length && _shown[index];

    protected override void Awake()
    {
        _shown = new bool[_objects.Length];
        for (var i = 0; i < _objects.Length; i++)
        {
            Paint(i, false);
        }

        Refresh();
    }

    protected override void LateUpdate() => Refresh();

    private void Refresh()
    {
        for (var i = 0; i < _objects.Length; i++)
        {
            var standing = _objects[i];
            var shown = Component.IsAlive(standing) && standing.GameObject.ActiveInHierarchy && !standing.IsBroken;
            if (shown != _shown[i])
            {
                Paint(i, shown);
            }
        }
    }

    private void Paint(int index, bool shown)
    {
        _shown[index] = shown;
        var colour = shown ? _shownColour[index] : _shownColour[index].WithAlpha(0f);
        var end = _firstTriangle[index] + _triangleCount[index];
        for (var t = _firstTriangle[index]; t < end; t++)
        {
            _colours[t] = colour;
        }
    }
}
