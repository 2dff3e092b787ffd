using ScrapSaucer.Engine.Platform;

namespace ScrapSaucer.Desktop.Audio;

/// <summary>
/// The game's sound while the device may not be open yet: the world is built before the window and its sound
/// device exist, and nothing plays before the first frame, so it only has to remember the loudness asked for.
/// </summary>
public sealed class LateAudioSink : IAudioSink
{
    private IAudioSink _target = NullAudioSink.Instance;
    private float? _volume;

    /// <summary>Where sounds go from now on; the loudness set so far is passed on.</summary>
    public void Connect(IAudioSink target)
    {
        _target = target;
        if (_volume is { } volume)
        {
            target.SetMasterVolume(volume);
        }
    }

    public void Play(string soundName) => _target.Play(soundName);

    public void SetMasterVolume(float volume)
    {
        _volume = volume;
        _target.SetMasterVolume(volume);
    }
}
