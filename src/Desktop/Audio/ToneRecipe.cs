namespace ScrapSaucer.Desktop.Audio;

/// <summary>
/// One generated sound: a pitch sweep on one waveform with a quick attack and an exponential decay, optionally
/// stepping through notes (an arpeggio) in equal parts of its length.
/// </summary>
public sealed record ToneRecipe(
    Waveform Wave,
    float StartHz,
    float EndHz,
    float Seconds,
    float Volume = 0.5f,
    float Decay = 4f,
    float[]? Steps = null);
