/*
 * Holds the figures of one run in plain properties and turns them into indented JSON. The caller
 * fills the properties, the two lists and the machine object, then calls WriteToFile, which runs
 * WriteTo into memory and hands the finished bytes to the file writer. WriteTo writes the host's
 * keys first, then the game's figures, then the nested machine object through WriteMachine.
 * Nothing is validated or cached, so the output shows the values as they stand at the moment of
 * the call.
 */
using System.Text.Json;
using ScrapSaucer.Engine.Storage.Files;
using ScrapSaucer.Game.Session;

namespace ScrapSaucer.Desktop.Hosting;

/// <summary>
/// The JSON written at exit. Everything outside <see cref="Machine"/> follows from the game alone, so two headless
/// runs with the same seed write the same values there.
/// </summary>
public sealed class RunReport
{
    public int Frames { get; set; }

    public double Seconds { get; set; }

    public string Level { get; set; } = string.Empty;

    public int Seed { get; set; }

    public bool Headless { get; set; }

    public bool Autoplay { get; set; }

    public int Exceptions { get; set; }

    /// <summary>Live mesh renderers at the last frame.</summary>
    public int Renderers { get; set; }

    /// <summary>A hash of every live renderer's placement and colour at the last frame.</summary>
    public string WorldDigest { get; set; } = string.Empty;

    public int AnalyticsEvents { get; set; }

    public List<string> Scenes { get; } = new();

    /// <summary>The game's own figures, written as top-level keys after the host's.</summary>
    public List<KeyValuePair<string, ReportValue>> Figures { get; } = new();

    public MachineFigures Machine { get; } = new();

    /// <summary>
    /// Leaves the stream open for the caller. Property names are literals and the order is fixed by
    /// the code, so two reports can be compared line by line.
    /// </summary>
    public void WriteTo(Stream stream)
    {
        // Disposing the writer at the end of the method flushes its last bytes into the stream;
        // WriteToFile relies on that before it reads the buffer's length.
        using var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        json.WriteStartObject();
        json.WriteNumber("frames", Frames);
        // Six decimals keep tiny floating-point noise out of the file. The value must be finite,
        // since Utf8JsonWriter throws on NaN and infinity; the same holds for the doubles in
        // WriteMachine.
        json.WriteNumber("seconds", Math.Round(Seconds, 6));
        json.WriteString("level", Level);
        json.WriteNumber("seed", Seed);
        json.WriteBoolean("headless", Headless);
        json.WriteBoolean("autoplay", Autoplay);
        json.WriteNumber("exceptions", Exceptions);
        json.WriteNumber("renderers", Renderers);
        json.WriteString("worldDigest", WorldDigest);
        json.WriteNumber("analyticsEvents", AnalyticsEvents);
        json.WriteStartArray("scenes");
        foreach (var scene in Scenes)
        {
            json.WriteStringValue(scene);
        }

        json.WriteEndArray();
        // These land at the same level as the keys above, and the JSON writer does not look for
        // duplicates, so a figure's name must differ from the host's keys and from "machine".
        foreach (var (name, value) in Figures)
        {
            value.Write(json, name);
        }

        WriteMachine(json);
        json.WriteEndObject();
    }

    /// <summary>Replaces the file whole (see <see cref="AtomicFileWriter"/>); its folder must exist, as checked at start.</summary>
    public void WriteToFile(string path, AtomicFileWriter writer)
    {
        // The JSON is completed in memory first, so an exception while serialising comes before
        // the file is touched.
        using var buffer = new MemoryStream();
        WriteTo(buffer);
        // GetBuffer returns the whole backing array, which can be longer than what was written;
        // the slice to Length keeps the unused tail out of the file.
        writer.Write(path, buffer.GetBuffer().AsSpan(0, (int)buffer.Length));
    }

    /// <summary>
    /// Must be called while the root object is open, because a named object is only valid inside
    /// another one. It closes what it opens, leaving the root for WriteTo to end.
    /// </summary>
    private void WriteMachine(Utf8JsonWriter json)
    {
        var m = Machine;
        json.WriteStartObject("machine");
        json.WriteNumber("wallSeconds", Math.Round(m.WallSeconds, 4));
        json.WriteNumber("framesPerSecond", Math.Round(m.FramesPerSecond, 2));
        json.WriteNumber("medianFrameMilliseconds", Math.Round(m.MedianFrameMilliseconds, 3));
        json.WriteNumber("firstFrameMilliseconds", Math.Round(m.FirstFrameMilliseconds, 1));
        json.WriteNumber("workingSetBytes", m.WorkingSetBytes);
        json.WriteNumber("peakWorkingSetBytes", m.PeakWorkingSetBytes);
        json.WriteNumber("managedHeapBytes", m.ManagedHeapBytes);
        json.WriteNumber("totalAllocatedBytes", m.TotalAllocatedBytes);
        json.WriteNumber("steadyStepAllocatedBytes", m.SteadyStepAllocatedBytes);
        json.WriteNumber("steadyStepFrames", m.SteadyStepFrames);
        json.WriteNumber("steadyFrameAllocatedBytes", m.SteadyFrameAllocatedBytes);
        json.WriteStartObject("gcCollections");
        json.WriteNumber("gen0", m.Gen0Collections);
        json.WriteNumber("gen1", m.Gen1Collections);
        json.WriteNumber("gen2", m.Gen2Collections);
        json.WriteEndObject();
        // From here on a figure that is null gets no key at all, so a reader can tell "not
        // measured" from a measured 0. A value of 12.3456 draw calls is written as 12.35.
        if (m.DrawCallsPerFrame is { } drawCalls)
        {
            json.WriteNumber("drawCallsPerFrame", Math.Round(drawCalls, 2));
        }

        if (m.InstancedDrawCallsPerFrame is { } instanced)
        {
            json.WriteNumber("instancedDrawCallsPerFrame", Math.Round(instanced, 2));
        }

        if (m.MeshInstancesPerFrame is { } instances)
        {
            json.WriteNumber("meshInstancesPerFrame", Math.Round(instances, 1));
        }

        // The byte count decides for both keys: they appear together or not at all, and a missing
        // frame count is then written as 0.
        if (m.SteadyDrawAllocatedBytes is { } drawBytes)
        {
            json.WriteNumber("steadyDrawAllocatedBytes", drawBytes);
            json.WriteNumber("steadyDrawAllocatingFrames", m.SteadyDrawAllocatingFrames ?? 0);
        }

        if (m.Renderer is not null)
        {
            json.WriteString("renderer", m.Renderer);
        }

        if (m.GlRenderer is not null)
        {
            json.WriteString("glRenderer", m.GlRenderer);
        }

        if (m.AntiAliasingSamples is { } samples)
        {
            json.WriteNumber("antiAliasingSamples", samples);
        }

        // The pattern tests for null, not for true, so a value of false is still written.
        if (m.AudioDevice is { } audio)
        {
            json.WriteBoolean("audioDevice", audio);
        }

        if (m.RaylibWarnings is { } warnings)
        {
            json.WriteNumber("raylibWarnings", warnings);
        }

        json.WriteEndObject();
    }
}
