using System.Buffers;
using System.Text.Json;

namespace ScrapSaucer.Engine.Storage;

/// <summary>
/// What a store reuses from one save to the next: the JSON writer and its body, the framed file and the sorted keys.
/// A save in play (coins, an upgrade) then makes no buffers of its own.
/// </summary>
internal sealed class StoreWriteBuffers
{
    private const int StartBytes = 4096;

    public StoreWriteBuffers()
    {
        Json = new Utf8JsonWriter(Body, new JsonWriterOptions { Indented = true, NewLine = "\n" });
    }

    public ArrayBufferWriter<byte> Body { get; } = new(StartBytes);

    public ArrayBufferWriter<byte> File { get; } = new(StartBytes);

    public Utf8JsonWriter Json { get; }

    /// <summary>Room for the keys in order; longer than the store's count once keys have come and gone.</summary>
    public string[] Keys = new string[64];
}
