/*
 * Renders each recipe in SoundEffects.Recipes as its own test case, so a newly added effect is
 * covered without touching this class.
 */
using ScrapSaucer.Desktop.Audio;

namespace ScrapSaucer.Desktop.Tests;

public sealed class SoundSynthTests
{
    public static TheoryData<string> Names()
    {
        var data = new TheoryData<string>();
        foreach (var name in SoundEffects.Recipes.Keys)
        {
            data.Add(name);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_effect_is_audible_the_length_it_asks_and_ends_without_a_click(string name)
    {
        var recipe = SoundEffects.Recipes[name];

        var samples = SoundSynth.Render(recipe);

        Assert.Equal((int)(recipe.Seconds * SoundSynth.SampleRate), samples.Length);
        // Widened to int first, because Math.Abs on a short throws for -32768.
        var peak = samples.Max(s => Math.Abs((int)s));
        // The threshold is 32767 / 20 = 1638 in whole numbers.
        Assert.True(peak > short.MaxValue / 20, $"{name} is nearly silent (peak {peak})");
        Assert.True(Math.Abs((int)samples[^1]) < 200, $"{name} ends on {samples[^1]}");
        // A second render must match sample for sample, so any noise in a recipe has to be
        // repeatable.
        Assert.Equal(samples, SoundSynth.Render(recipe));
    }
}
