/*
 * Checks that killing a process in the middle of its writes leaves the store readable and
 * consistent. Each pass starts a separate probe process, kills it after a short delay, then opens
 * the store here and compares the keys. All passes share one directory, so each probe goes on from
 * what the last one left, and lastRound checks that it got further.
 */
using System.Diagnostics;
using System.Globalization;
using ScrapSaucer.Engine.Storage;

namespace ScrapSaucer.Engine.Tests.Storage;

/// <summary>Kills a process that writes to the store in a tight loop, then checks what survived.</summary>
public sealed class StoreCrashTests
{
    private const int KeyCount = 20;
    private const int Kills = 5;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void KillingAWriterAtAnyInstantLeavesEveryKeyAtAnOldOrNewValue(bool batched)
    {
        var probe = Path.Combine(AppContext.BaseDirectory, "StoreCrashProbe.dll");
        Assert.True(File.Exists(probe), $"missing {probe}");
        using var dir = new TempDirectory();
        // The fixed seed repeats the same delays of 0 to 24 ms, though where each kill lands still
        // depends on timing.
        var random = new Random(7321);
        var lastRound = 0;

        for (var kill = 0; kill < Kills; kill++)
        {
            RunThenKill(probe, dir.Path, random.Next(0, 25), batched);

            var warnings = new List<string>();
            var store = new KeyValueStore(dir.Path, warnings.Add);
            // An interrupted write must not look like damage: no warning, and nothing moved aside.
            Assert.Empty(warnings);
            Assert.Empty(Directory.GetFiles(dir.Path, "*.damaged-*"));

            var values = new int[KeyCount];
            for (var i = 0; i < KeyCount; i++)
            {
                var key = "k" + i.ToString(CultureInfo.InvariantCulture);
                Assert.True(store.HasKey(key), $"{key} is missing");
                values[i] = store.GetInt(key, int.MinValue);
            }

            // Keys are written in order, so a prefix holds the round in progress and the rest the one before;
            // a batched round is all or nothing.
            for (var i = 1; i < KeyCount; i++)
            {
                if (batched)
                {
                    Assert.Equal(values[0], values[i]);
                }

                // Killed in round 8 after writing k1, the store holds 8 in k0 and k1 and 7 in the
                // rest: no key is more than one behind k0, and values never rise along the keys.
                Assert.InRange(values[0] - values[i], 0, 1);
                Assert.True(values[i - 1] >= values[i], $"k{i - 1}={values[i - 1]} < k{i}={values[i]}");
            }

            var text = store.GetString("s");
            Assert.StartsWith("v", text, StringComparison.Ordinal);
            var stringRound = int.Parse(text.AsSpan(1), CultureInfo.InvariantCulture);
            // The string follows the last key in a round, so without batches k19 may be 8 while s
            // is still v7.
            Assert.InRange(stringRound, values[KeyCount - 1] - (batched ? 0 : 1), values[KeyCount - 1]);

            // "ready" came after a complete round of this run, so that round is on disk.
            Assert.True(values[KeyCount - 1] > lastRound, $"round {values[KeyCount - 1]} after {lastRound}");
            // Takes k0, the furthest key, so the next run must bring even its last key beyond this
            // round.
            lastRound = values[0];
        }
    }

    private static void RunThenKill(string probe, string directory, int delayMs, bool batched)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(probe);
        start.ArgumentList.Add(directory);
        if (batched)
        {
            start.ArgumentList.Add("batch");
        }

        using var process = Process.Start(start)!;
        try
        {
            var line = process.StandardOutput.ReadLineAsync();
            Assert.True(line.Wait(TimeSpan.FromSeconds(30)), "the probe never reported ready");
            if (line.Result != "ready")
            {
                process.WaitForExit(5000);
                Assert.Fail($"the probe said '{line.Result}': {process.StandardError.ReadToEnd()}");
            }

            Thread.Sleep(delayMs);
        }
        finally
        {
            // Stands in a finally block so that a failed assertion also ends the probe. The wait
            // ensures the writer is gone before the caller opens the store.
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }
    }
}
