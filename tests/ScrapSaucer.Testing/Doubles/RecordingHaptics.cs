/*
 * Stands in for the device's haptics by appending each preset to a list, which tests read whole or
 * count by preset.
 */
using ScrapSaucer.Engine.Platform;

namespace ScrapSaucer.Testing;

/// <summary>Keeps every preset played, in order, for tests.</summary>
public sealed class RecordingHaptics : IHaptics
{
    private readonly List<HapticPreset> _played = new();

    public IReadOnlyList<HapticPreset> Played => _played;

    public void Play(HapticPreset preset) => _played.Add(preset);

    /// <summary>
    /// Counts the plays since the last Clear; a preset that was not played gives 0.
    /// </summary>
    public int Count(HapticPreset preset)
    {
        var count = 0;
        for (var i = 0; i < _played.Count; i++)
        {
            if (_played[i] == preset)
            {
                count++;
            }
        }

        return count;
    }

    public void Clear() => _played.Clear();
}
