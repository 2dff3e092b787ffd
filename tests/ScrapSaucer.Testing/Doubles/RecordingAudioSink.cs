using ScrapSaucer.Engine.Platform;

namespace ScrapSaucer.Testing;

/// <summary>Keeps every sound name played, in order, for tests.</summary>
public sealed class RecordingAudioSink : IAudioSink
{
    private readonly List<string> _played = new();

    public IReadOnlyList<string> Played => _played;

    /// <summary>The last volume set; 1 until one is.</summary>
    public float MasterVolume { get; private set; } = 1f;

    public void Play(string soundName) => _played.Add(soundName);

    public void SetMasterVolume(float volume) => MasterVolume = volume;
}
