// Writes to a store as fast as it can until killed, so a test can kill it mid-write.
// Each round sets k0..k19 to the round number in order, then "s" to "v<round>"; at any instant
// a prefix of the keys holds the new round and the rest the previous one. "ready" follows the
// first complete round. With "batch" after the directory, each round is one batch: all keys move together.
using System.Diagnostics;
using System.Globalization;
using ScrapSaucer.Engine.Storage;

const int KeyCount = 20;

if (args.Length is not (1 or 2) || (args.Length == 2 && args[1] != "batch"))
{
    Console.Error.WriteLine("usage: StoreCrashProbe <data directory> [batch]");
    return 2;
}

var batched = args.Length == 2;

var store = new KeyValueStore(args[0], Console.Error.WriteLine);
var keys = new string[KeyCount];
for (var i = 0; i < KeyCount; i++)
{
    keys[i] = "k" + i.ToString(CultureInfo.InvariantCulture);
}

// A safety net in case the test that started us dies before it can kill us.
var lifetime = Stopwatch.StartNew();
var round = store.GetInt(keys[0]);
var ready = false;
while (lifetime.Elapsed < TimeSpan.FromSeconds(60))
{
    round++;
    if (batched)
    {
        store.BeginBatch();
    }

    for (var i = 0; i < KeyCount; i++)
    {
        store.SetInt(keys[i], round);
    }

    store.SetString("s", "v" + round.ToString(CultureInfo.InvariantCulture));
    if (batched)
    {
        store.EndBatch();
    }
    if (!ready)
    {
        ready = true;
        Console.WriteLine("ready");
        Console.Out.Flush();
    }
}

return 0;
