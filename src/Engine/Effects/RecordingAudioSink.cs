namespace ScrapSaucer.Engine.Effects;

/// <summary>Keeps every sound name played, in order, for tests.</summary>
public sealed class RecordingAudioSink : IAudioSink
{
    private readonly List<string> _played = new();

    public IReadOnlyList<string> Played => _played;

    public void Play(string soundName) => _played.Add(soundName);
}
