/*
 * Checks two building blocks of a replay on their own: the snapshot of saved progress, and the
 * frame stream's memory use. Progress is written through a KeyValueStore, captured from its folder
 * and restored, then read back by type. The frame stream is written and read inside
 * ThreadAllocations.During, which must report zero for both.
 */
using System.Numerics;
using ScrapSaucer.Desktop.Replay;
using ScrapSaucer.Engine.Input;
using ScrapSaucer.Engine.Storage;

namespace ScrapSaucer.Desktop.Tests.Replay;

public sealed class ReplayPiecesTests
{
    [Fact]
    public void The_saved_progress_a_run_started_from_comes_back_as_the_same_typed_entries()
    {
        using var temp = new TempDirectory();
        var store = new KeyValueStore(temp.Path, _ => { });
        store.SetInt("Money", -40);
        store.SetFloat("Speed", 2.5f);
        store.SetFloat("Odd", float.NaN);
        store.SetFloat("Far", float.NegativeInfinity);
        store.SetString("ActiveUfoSkin", "UF03 \u00e9\U0001F680 \"quoted\"\n");

        var restored = ProgressSnapshot.Restore(ProgressSnapshot.Capture(temp.Path));

        Assert.Equal(-40, restored.GetInt("Money"));
        Assert.Equal(2.5f, restored.GetFloat("Speed"));
        // The fallback 1f is not NaN, so a lost entry would fail here rather than pass as the
        // stored value.
        Assert.True(float.IsNaN(restored.GetFloat("Odd", 1f)));
        Assert.Equal(float.NegativeInfinity, restored.GetFloat("Far"));
        Assert.Equal("UF03 \u00e9\U0001F680 \"quoted\"\n", restored.GetString("ActiveUfoSkin"));
        // The kinds are kept: an int read as a float is absent, as in the store itself.
        Assert.Equal(7f, restored.GetFloat("Money", 7f));
        // An empty snapshot restores to a store without entries.
        Assert.False(ProgressSnapshot.Restore([]).HasKey("Money"));
    }

    [Fact]
    public void Recording_and_playing_a_frame_allocate_nothing()
    {
        var writer = new FrameStreamWriter();
        var input = new FrameInput { Stick = new Vector2(0.5f, 1f), Focused = true, ScreenWidth = 720, ScreenHeight = 1280 };
        input.AddPointerEdge(true, new Vector2(3, 4));
        var frame = 0;

        var recording = ThreadAllocations.During(() =>
        {
            // A new frame time every frame, as the window gives, and a repeat in between.
            writer.Add(0.016f + ((frame++ % 7) * 1e-4f), input);
            // The default frame goes in twice in a row, so the second is a repeat of the first.
            writer.Add(0.016f, default);
            writer.Add(0.016f, default);
        });
        // ToArray allocates, so the reader is built outside the measured delegate.
        var reader = new FrameStreamReader(writer.ToArray());
        var playing = ThreadAllocations.During(() => reader.TryNext(out _, out _));

        Assert.Equal(0, recording);
        Assert.Equal(0, playing);
    }
}
