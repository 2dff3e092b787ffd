/*
 * Pairs each effect name with the recipe that generates it, so no audio files are needed.
 * SoundBank walks Recipes once when it is constructed with a working device, renders each entry
 * through SoundSynth.Render and keeps the result under the same name. Playing an effect later is
 * only a lookup by that name, and a name without an entry makes no sound and raises no error.
 */
namespace ScrapSaucer.Desktop.Audio;

/// <summary>The host's sound effects, made in code: game code plays them by these names.</summary>
public static class SoundEffects
{
    public const string Click = "click";
    public const string Coin = "coin";
    public const string Collect = "collect";
    public const string Upgrade = "upgrade";
    public const string Error = "error";
    public const string Whoosh = "whoosh";
    public const string Success = "success";
    public const string Pop = "pop";
    public const string Break = "break";
    public const string Locked = "locked";
    public const string Unlock = "unlock";
    public const string Skin = "skin";
    public const string CoinTick = "coin-tick";
    public const string Fanfare = "fanfare";
    public const string Purchase = "purchase";

    /// <summary>
    /// A constant above needs an entry here to be heard. Keys compare ordinally, so "Coin" does not
    /// find "coin". Steps multiply the swept pitch over equal parts of the length: Fanfare's six
    /// steps over 0.9 s last 0.15 s each, at 392, 494, 588, 784, 588 and 784 Hz. The noise entries
    /// leave both pitches at 0 because that waveform ignores them.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, ToneRecipe> Recipes = new Dictionary<string, ToneRecipe>(StringComparer.Ordinal)
    {
        [Click] = new(Waveform.Square, 1400f, 900f, 0.04f, Volume: 0.25f, Decay: 6f),
        [Coin] = new(Waveform.Square, 988f, 988f, 0.22f, Volume: 0.28f, Decay: 3f, Steps: new[] { 1f, 1.335f }),
        [Collect] = new(Waveform.Triangle, 520f, 1040f, 0.16f, Volume: 0.5f, Decay: 3f),
        [Upgrade] = new(Waveform.Square, 523f, 523f, 0.42f, Volume: 0.25f, Decay: 1.5f, Steps: new[] { 1f, 1.26f, 1.5f, 2f }),
        [Error] = new(Waveform.Square, 180f, 140f, 0.25f, Volume: 0.3f, Decay: 2f),
        [Whoosh] = new(Waveform.Noise, 0f, 0f, 0.35f, Volume: 0.22f, Decay: 5f),
        [Success] = new(Waveform.Triangle, 660f, 660f, 0.5f, Volume: 0.5f, Decay: 1.2f, Steps: new[] { 1f, 1.26f, 1.5f }),
        [Pop] = new(Waveform.Sine, 300f, 900f, 0.08f, Volume: 0.6f, Decay: 5f),
        [Break] = new(Waveform.Noise, 0f, 0f, 0.3f, Volume: 0.35f, Decay: 7f),
        [Locked] = new(Waveform.Square, 220f, 160f, 0.2f, Volume: 0.28f, Decay: 3f, Steps: new[] { 1f, 0.8f }),
        [CoinTick] = new(Waveform.Sine, 1320f, 1760f, 0.05f, Volume: 0.22f, Decay: 8f),
        [Fanfare] = new(Waveform.Square, 392f, 392f, 0.9f, Volume: 0.24f, Decay: 0.9f, Steps: new[] { 1f, 1.26f, 1.5f, 2f, 1.5f, 2f }),
        [Purchase] = new(Waveform.Triangle, 660f, 1320f, 0.18f, Volume: 0.45f, Decay: 3f, Steps: new[] { 1f, 1.5f }),
        [Unlock] = new(Waveform.Triangle, 440f, 880f, 0.35f, Volume: 0.45f, Decay: 2f, Steps: new[] { 1f, 1.5f }),
        [Skin] = new(Waveform.Sine, 660f, 990f, 0.55f, Volume: 0.5f, Decay: 1.4f, Steps: new[] { 1f, 1.25f, 1.5f, 1.875f, 2f }),
    };
}
