using ScrapSaucer.Engine.Core;

namespace ScrapSaucer.Engine.Platform;

/// <summary>
/// The world's platform seams for effects: vibration, sound, analytics and camera shake. The host replaces the null defaults;
/// tests put recording ones in.
/// </summary>
public sealed class EffectsServices : WorldSystem
{
    private IHaptics _haptics = NullHaptics.Instance;
    private IAudioSink _audio = NullAudioSink.Instance;
    private IAnalyticsSdk _analytics = new NullAnalyticsSdk();

    internal EffectsServices(World world)
        : base(world)
    {
    }

    public IHaptics Haptics
    {
        get => _haptics;
        set => _haptics = value ?? NullHaptics.Instance;
    }

    public IAudioSink Audio
    {
        get => _audio;
        set => _audio = value ?? NullAudioSink.Instance;
    }

    /// <summary>The analytics SDK the game reports to; the host sets it before the run-wide services start.</summary>
    public IAnalyticsSdk Analytics
    {
        get => _analytics;
        set => _analytics = value ?? new NullAnalyticsSdk();
    }

    /// <summary>The latest camera shake asked for; the host reads it when it places its view.</summary>
    public CameraShakeRequest CameraShake { get; private set; }

    /// <summary>A stronger shake replaces a weaker one still running; a weaker one does not cut a strong one short.</summary>
    public void RequestCameraShake(float strength, float duration)
    {
        var now = World.Time.Time;
        if (CameraShake.StrengthAt(now) > strength)
        {
            return;
        }

        CameraShake = new CameraShakeRequest(strength, duration, now);
    }

    /// <summary>The current shake strength, 0 when none runs.</summary>
    public float CameraShakeStrength => CameraShake.StrengthAt(World.Time.Time);
}
