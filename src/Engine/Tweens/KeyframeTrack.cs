using System.Numerics;

namespace ScrapSaucer.Engine.Tweens;

/// <summary>
/// Offsets from the start value, each reached at the end of its own segment. A pooled tween keeps its track,
/// so building a new one only allocates when it needs more keyframes than any before.
/// </summary>
internal sealed class KeyframeTrack
{
    private Vector3[] _offsets = new Vector3[16];
    private float[] _durations = new float[16];

    public int Count { get; private set; }

    public Vector3 OffsetAt(int index) => _offsets[index];

    public float DurationAt(int index) => _durations[index];

    public void Reset(int count)
    {
        if (_offsets.Length < count)
        {
            var size = Math.Max(count, _offsets.Length * 2);
            _offsets = new Vector3[size];
            _durations = new float[size];
        }

        Count = count;
    }

    public void Set(int index, Vector3 offset, float duration)
    {
        _offsets[index] = offset;
        _durations[index] = duration;
    }

    /// <summary>
    /// The offset at a timeline position; each segment eases from the previous keyframe (the start for the first).
    /// At or past the total the last offset comes back exactly, whatever rounding the segment sums carry.
    /// </summary>
    public Vector3 Evaluate(float position, float total, Ease ease)
    {
        if (Count == 0)
        {
            return Vector3.Zero;
        }

        if (position >= total)
        {
            return _offsets[Count - 1];
        }

        var segmentStart = 0f;
        var previous = Vector3.Zero;
        for (var i = 0; i < Count; i++)
        {
            var duration = _durations[i];
            var segmentEnd = segmentStart + duration;
            if (position < segmentEnd || i == Count - 1)
            {
                var t = duration > 0f ? (position - segmentStart) / duration : 1f;
                var e = Easing.Evaluate(ease, t);
                return e >= 1f ? _offsets[i] : previous + (_offsets[i] - previous) * e;
            }

            previous = _offsets[i];
            segmentStart = segmentEnd;
        }

        return _offsets[Count - 1];
    }
}
