using Raylib_cs;
using ScrapSaucer.Desktop.Audio;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Platform;

namespace ScrapSaucer.Desktop.Hosting;

/// <summary>A desktop has no vibration motor in the hand: each preset becomes a short camera shake, a matching sound and, where a gamepad has motors, a rumble.</summary>
public sealed class DesktopHaptics : IHaptics
{
    private readonly World _world;
    private readonly bool _hasWindow;

    public DesktopHaptics(World world, bool hasWindow)
    {
        _world = world;
        _hasWindow = hasWindow;
    }

    public void Play(HapticPreset preset)
    {
        var (shake, duration, sound, motor) = preset switch
        {
            HapticPreset.Selection => (0.04f, 0.08f, SoundEffects.Collect, 0.15f),
            HapticPreset.LightImpact => (0.12f, 0.15f, SoundEffects.Coin, 0.35f),
            _ => (0.2f, 0.3f, SoundEffects.Upgrade, 0.6f),
        };
        var effects = _world.Effects;
        effects.RequestCameraShake(shake, duration);
        effects.Audio.Play(sound);
        if (_hasWindow && Raylib.IsGamepadAvailable(0))
        {
            Raylib.SetGamepadVibration(0, motor, motor, duration);
        }
    }
}
