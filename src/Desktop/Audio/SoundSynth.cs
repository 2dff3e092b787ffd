/*
 * Turns a recipe into samples in a single pass: each turn of the loop finds the current pitch,
 * advances the phase, shapes the waveform and scales it by the envelope. All state is local to the
 * call, so the same recipe gives the same samples each time.
 */
namespace ScrapSaucer.Desktop.Audio;

/// <summary>Renders a <see cref="ToneRecipe"/> into 16-bit mono samples. Deterministic: the noise has its own fixed seed.</summary>
public static class SoundSynth
{
    public const int SampleRate = 44100;

    public static short[] Render(ToneRecipe recipe)
    {
        // At least one sample, even for a zero length; 0.04 s gives 1764.
        var count = Math.Max(1, (int)(recipe.Seconds * SampleRate));
        var samples = new short[count];
        var phase = 0.0;
        // Must not be zero: the shifts and XORs below would then yield zero forever.
        uint noise = 0x9E3779B9u;
        // 220 samples, about 5 ms, or the whole sound if it is shorter.
        var attack = Math.Min(count, SampleRate / 200);
        for (var i = 0; i < count; i++)
        {
            var t = (float)i / count;
            var hz = recipe.StartHz + (recipe.EndHz - recipe.StartHz) * t;
            if (recipe.Steps is { Length: > 0 } steps)
            {
                // With two steps, t below 0.5 picks the first and the rest the second; the Min
                // keeps the index inside the array.
                hz *= steps[Math.Min(steps.Length - 1, (int)(t * steps.Length))];
            }

            // Accumulating the phase, rather than computing it from i, keeps the wave continuous
            // while the pitch changes. Only the fraction of a cycle is kept, from 0 up to 1.
            phase += hz / SampleRate;
            phase -= Math.Floor(phase);
            float value;
            switch (recipe.Wave)
            {
                case Waveform.Square:
                    value = phase < 0.5 ? 0.6f : -0.6f;
                    break;
                case Waveform.Triangle:
                    // Rises from -1 to 1 over the first half of the cycle and falls back over the
                    // second.
                    value = (float)(phase < 0.5 ? phase * 4 - 1 : 3 - phase * 4);
                    break;
                case Waveform.Noise:
                    noise ^= noise << 13;
                    noise ^= noise >> 17;
                    noise ^= noise << 5;
                    value = (noise / (float)uint.MaxValue) * 2f - 1f;
                    break;
                default:
                    value = MathF.Sin((float)(phase * Math.Tau));
                    break;
            }

            // Decay works on the fraction of the length, not on seconds: at 6 the level nears
            // e^-6, about 0.25%, by the end whatever the duration.
            var envelope = MathF.Exp(-recipe.Decay * t) * (i < attack ? (float)i / attack : 1f);
            // A short fade at the end keeps the cut from clicking.
            var tail = Math.Min(1f, (count - i) / (SampleRate * 0.004f));
            samples[i] = (short)Math.Clamp(value * envelope * tail * recipe.Volume * short.MaxValue, short.MinValue, short.MaxValue);
        }

        return samples;
    }
}
