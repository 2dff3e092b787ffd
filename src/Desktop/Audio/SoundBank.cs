using Raylib_cs;
using ScrapSaucer.Engine.Platform;

namespace ScrapSaucer.Desktop.Audio;

/// <summary>
/// The window host's audio sink: opens the device when there is one, loads the generated effects, and plays them
/// by name. With no device every call is a quiet no-op, so the game goes on silently. Unknown names are ignored.
/// </summary>
public sealed unsafe class SoundBank : IAudioSink, IDisposable
{
    private const int VoicesPerSound = 3;

    private readonly Dictionary<string, SoundVoices> _sounds = new(StringComparer.Ordinal);
    private bool _muted;
    private float _volume = 1f;
    private bool _disposed;

    public SoundBank()
    {
        Raylib.InitAudioDevice();
        DeviceReady = Raylib.IsAudioDeviceReady();
        if (!DeviceReady)
        {
            return;
        }

        foreach (var (name, recipe) in SoundEffects.Recipes)
        {
            _sounds[name] = Load(recipe);
        }
    }

    public bool DeviceReady { get; }

    public bool Muted
    {
        get => _muted;
        set
        {
            _muted = value;
            ApplyVolume();
        }
    }

    public void SetMasterVolume(float volume)
    {
        _volume = float.IsFinite(volume) ? Math.Clamp(volume, 0f, 1f) : 1f;
        ApplyVolume();
    }

    public void Play(string soundName)
    {
        if (_disposed || soundName is null || !_sounds.TryGetValue(soundName, out var voices))
        {
            return;
        }

        // Round-robin over aliases so a sound can overlap itself.
        var sound = voices.Next();
        Raylib.PlaySound(sound);
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        foreach (var voices in _sounds.Values)
        {
            voices.Unload();
        }

        _sounds.Clear();
        if (DeviceReady)
        {
            Raylib.CloseAudioDevice();
        }
    }

    private void ApplyVolume()
    {
        if (DeviceReady && !_disposed)
        {
            Raylib.SetMasterVolume(_muted ? 0f : _volume);
        }
    }

    private static SoundVoices Load(ToneRecipe recipe)
    {
        var samples = SoundSynth.Render(recipe);
        var data = Raylib.New<short>((uint)samples.Length);
        for (var i = 0; i < samples.Length; i++)
        {
            data[i] = samples[i];
        }

        var wave = new Wave
        {
            SampleCount = (uint)samples.Length,
            SampleRate = SoundSynth.SampleRate,
            SampleSize = 16,
            Channels = 1,
            Data = data,
        };
        var sound = Raylib.LoadSoundFromWave(wave);
        Raylib.UnloadWave(wave);
        return new SoundVoices(sound, VoicesPerSound);
    }
}
