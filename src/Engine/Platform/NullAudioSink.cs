/*
 * Discards play requests, letting EffectsServices hold a usable sink without audio.
 */
namespace ScrapSaucer.Engine.Platform;

/// <summary>The default sink: silence.</summary>
public sealed class NullAudioSink : IAudioSink
{
    public static readonly NullAudioSink Instance = new();

    public void Play(string soundName) { }
}
