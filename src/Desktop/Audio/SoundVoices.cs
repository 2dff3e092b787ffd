/*
 * Hands out one loaded sound and its aliases in rotation, so that a new play need not cut off the
 * previous one. It owns the source it is given and releases it in Unload, after which Next must
 * not be used.
 */
using Raylib_cs;

namespace ScrapSaucer.Desktop.Audio;

/// <summary>A sound and its aliases, played in turn so the sound can overlap itself.</summary>
internal sealed class SoundVoices
{
    private readonly Sound[] _voices;
    private int _next;

    public SoundVoices(Sound source, int count)
    {
        _voices = new Sound[Math.Max(1, count)];
        _voices[0] = source;
        for (var i = 1; i < _voices.Length; i++)
        {
            _voices[i] = Raylib.LoadSoundAlias(source);
        }
    }

    public Sound Next()
    {
        var sound = _voices[_next];
        // With three voices the order is 0, 1, 2, 0, so a fourth quick play reuses the first.
        _next = (_next + 1) % _voices.Length;
        return sound;
    }

    public void Unload()
    {
        // Aliases share the source's sample data, so they go before the source.
        for (var i = 1; i < _voices.Length; i++)
        {
            Raylib.UnloadSoundAlias(_voices[i]);
        }

        Raylib.UnloadSound(_voices[0]);
    }
}
