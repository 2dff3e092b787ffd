namespace ScrapSaucer.Engine.Effects;

/// <summary>Plays a named sound; the host maps names to its own sound assets.</summary>
public interface IAudioSink
{
    void Play(string soundName);
}
