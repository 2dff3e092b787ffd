/*
 * Plays the same 600 frames twice, once through HostRunner and once by stepping a GameSession
 * directly, with and without autoplay. The host's side is read from its JSON report, the session's
 * side from its world and figures. Both use seed 7 and the same frame count, so a difference
 * points to something one of them does to the world and the other does not.
 */
using System.Text.Json.Nodes;
using ScrapSaucer.Desktop.Cli;
using ScrapSaucer.Desktop.Hosting;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Input;
using ScrapSaucer.Engine.Platform;
using ScrapSaucer.Game.Content;
using ScrapSaucer.Game.Foundation;
using ScrapSaucer.Game.Session;

namespace ScrapSaucer.Desktop.Tests;

/// <summary>The headless host and a test that starts the game on its own play the same game.</summary>
public sealed class SessionParityTests
{
    private const int Frames = 600;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheHeadlessHostAndAGameSessionOfItsOwnEndOnTheSameWorld(bool autoplay)
    {
        using var temp = new TempDirectory();
        var options = new HostOptions
        {
            Headless = true,
            Autoplay = autoplay,
            Seed = 7,
            Frames = Frames,
            DataDirectory = temp.File("data"),
            ReportPath = temp.File("report.json"),
        };

        Assert.Equal(ExitCodes.Ok, HostRunner.Run(options, new ScrapSaucerSetup(), TextWriter.Null));
        var report = JsonNode.Parse(File.ReadAllText(temp.File("report.json")))!;

        // The desktop's haptics shake the camera, which the digest sees; the rest of the platform it does not.
        var world = GameWorld.Create(7);
        world.Effects.Haptics = new DesktopHaptics(world, hasWindow: false);
        var session = GameSession.Start(world, GameContent.Load(GameContent.DefaultDirectory()), new SessionOptions { Autoplay = autoplay });
        for (var i = 0; i < Frames; i++)
        {
            // The input is empty and the step is the headless loop's own; another step length
            // would make the worlds drift apart.
            session.Step(HeadlessLoop.FrameSeconds, default(FrameInput));
        }

        Assert.Equal((string?)report["worldDigest"], WorldDigest.Compute(session.World));
        foreach (var (name, read) in session.Figures)
        {
            if (name is "coins" or "partsCollected" or "levelNumber")
            {
                Assert.Equal((double)report[name]!, Number(read()));
            }
        }
    }

    /// <summary>
    /// Reads a figure by writing it as JSON, the form the report holds it in, and parsing it back.
    /// The inner using block must close first, because the writer flushes to the stream when
    /// disposed.
    /// </summary>
    private static double Number(ReportValue value)
    {
        using var stream = new MemoryStream();
        using (var json = new System.Text.Json.Utf8JsonWriter(stream))
        {
            json.WriteStartObject();
            value.Write(json, "v");
            json.WriteEndObject();
        }

        return (double)JsonNode.Parse(stream.ToArray())!["v"]!;
    }
}
