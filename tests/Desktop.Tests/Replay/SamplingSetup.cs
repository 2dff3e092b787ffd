using System.Buffers;
using System.Text.Json;
using System.Text.Json.Nodes;
using ScrapSaucer.Desktop.Hosting;
using ScrapSaucer.Engine.Core;

namespace ScrapSaucer.Desktop.Tests.Replay;

/// <summary>The real game's setup, with the world's digest, coins and parts written down after chosen frames.</summary>
public sealed class SamplingSetup : IGameSetup
{
    private readonly IGameSetup _game;
    private readonly HashSet<int> _frames;

    public SamplingSetup(IGameSetup game, params int[] frames)
    {
        _game = game;
        _frames = [.. frames];
    }

    /// <summary>Frame number, then what the world showed after it.</summary>
    public List<(int Frame, string Digest, double Coins, double Parts)> Samples { get; } = [];

    public void Prepare(string contentDirectory) => _game.Prepare(contentDirectory);

    public void Setup(World world, HostContext context)
    {
        _game.Setup(world, context);
        var coins = Figure(context, "coins");
        var parts = Figure(context, "partsCollected");
        var stepped = 0;
        // A frame's start sees the world as the frame before left it.
        context.FrameStarting += () =>
        {
            if (_frames.Contains(stepped))
            {
                Samples.Add((stepped, WorldDigest.Compute(world), coins(), parts()));
            }

            stepped++;
        };
    }

    private static Func<double> Figure(HostContext context, string name)
    {
        var read = context.ReportFigures.Single(f => f.Key == name).Value;
        return () =>
        {
            // A figure is only ever written out as the report's JSON: read it the same way.
            var buffer = new ArrayBufferWriter<byte>();
            using (var json = new Utf8JsonWriter(buffer))
            {
                json.WriteStartObject();
                read().Write(json, name);
                json.WriteEndObject();
            }

            return (double)JsonNode.Parse(buffer.WrittenSpan)![name]!;
        };
    }
}
