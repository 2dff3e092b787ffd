/*
 * Selects how SoundSynth.Render shapes the phase; values without their own case there render as a
 * sine.
 */
namespace ScrapSaucer.Desktop.Audio;

public enum Waveform
{
    Sine,
    Square,
    Triangle,
    Noise,
}
