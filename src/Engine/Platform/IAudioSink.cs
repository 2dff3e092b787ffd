namespace ScrapSaucer.Engine.Platform;

/// <summary>Plays a named sound; the host maps names to its own sound assets.</summary>
public interface IAudioSink
{
    void Play(string soundName);

    /// <summary>Loudness of everything played, 0 (silent) to 1; a sink without a device may ignore it.</summary>
    void SetMasterVolume(float volume)
    {
    }
}
