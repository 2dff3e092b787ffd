using ScrapSaucer.Engine.Platform;

namespace ScrapSaucer.Desktop.Audio;

/// <summary>
/// The game's sound while the device is not open yet: the world is built, and its first frame stepped, before the
/// window and its sound device exist. What is asked for until then is passed on when the device connects.
/// </summary>
public sealed class LateAudioSink : IAudioSink
{
    private const int KeptSounds = 16;

    private readonly List<string> _early = new(KeptSounds);
    private IAudioSink? _target;
    private float? _volume;

    /// <summary>Where sounds go from now on; the loudness and the sounds asked for so far are passed on.</summary>
    public void Connect(IAudioSink target)
    {
        _target = target;
        if (_volume is { } volume)
        {
            target.SetMasterVolume(volume);
        }

        foreach (var sound in _early)
        {
            target.Play(sound);
        }

        _early.Clear();
    }

    public void Play(string soundName)
    {
        if (_target is { } target)
        {
            target.Play(soundName);
        }
        else if (_early.Count < KeptSounds)
        {
            _early.Add(soundName);
        }
    }

    public void SetMasterVolume(float volume)
    {
        _volume = volume;
        _target?.SetMasterVolume(volume);
    }
}
