using System.Numerics;
using ScrapSaucer.Engine.Core;

namespace ScrapSaucer.Engine.Rendering;

/// <summary>
/// Lines that game code draws for a while in world space. A host shows them only in its development view;
/// expired lines are dropped when new ones come, so nothing runs per frame while nobody draws.
/// </summary>
public sealed class DebugLines
{
    private readonly WorldTime _time;
    private readonly List<DebugLine> _lines = new();
    private bool _visible;

    public DebugLines(WorldTime time) => _time = time;

    /// <summary>Raised when the development view opens, so a component can draw its lines again.</summary>
    public event Action? Shown;

    /// <summary>Every line added and not yet dropped; a host draws those with <see cref="IsLive"/>.</summary>
    public IReadOnlyList<DebugLine> Lines => _lines;

    public bool Visible
    {
        get => _visible;
        set
        {
            if (value == _visible)
            {
                return;
            }

            _visible = value;
            if (value)
            {
                Shown?.Invoke();
            }
        }
    }

    public double Now => _time.TimeAsDouble;

    public void Add(Vector3 from, Vector3 to, Color color, float seconds)
    {
        if (_lines.Count > 0 && _lines.Count == _lines.Capacity)
        {
            DropExpired();
        }

        _lines.Add(new DebugLine(from, to, color, _time.TimeAsDouble + seconds));
    }

    public bool IsLive(in DebugLine line) => line.Until > _time.TimeAsDouble;

    public void Clear() => _lines.Clear();

    private void DropExpired()
    {
        var now = _time.TimeAsDouble;
        var kept = 0;
        for (var i = 0; i < _lines.Count; i++)
        {
            if (_lines[i].Until > now)
            {
                _lines[kept++] = _lines[i];
            }
        }

        _lines.RemoveRange(kept, _lines.Count - kept);
    }
}
