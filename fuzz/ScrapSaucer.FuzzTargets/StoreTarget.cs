using ScrapSaucer.Engine.Storage;

namespace ScrapSaucer.FuzzTargets;

/// <summary>Saved progress as read from disk: refused with a reason, or read so that writing it back reads the same.</summary>
public static class StoreTarget
{
    /// <summary>An odd first byte makes the rest a body with a correct checksum, so the body parser is reached.</summary>
    public static void Run(byte[] input)
    {
        var file = input.Length > 0 && (input[0] & 1) == 1 ? StoreFormat.Frame(input[1..]) : input;
        var entries = StoreFormat.TryRead(file, out var problem);
        if (entries is null)
        {
            if (string.IsNullOrWhiteSpace(problem))
            {
                throw new InvalidOperationException("A refused store gave no reason.");
            }

            return;
        }

        var written = StoreFormat.Write(entries);
        var again = StoreFormat.TryRead(written, out problem)
                    ?? throw new InvalidOperationException("A store written from read entries was refused: " + problem);
        if (!written.AsSpan().SequenceEqual(StoreFormat.Write(again)))
        {
            throw new InvalidOperationException("Reading back a written store changed it.");
        }
    }
}
