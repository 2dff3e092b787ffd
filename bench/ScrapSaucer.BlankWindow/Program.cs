/*
 * Opens an empty window, clears it for a set number of frames without a frame rate cap, and prints
 * how long the first frame and a typical later one took. It returns 0 on success, 1 when no window
 * opens and 2 on a bad argument.
 */
using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

// Usage: [--window WxH] [--frames N]. Prints when the first frame was shown and the median frame time of the
// cleared frames after it.
var width = 720;
var height = 1280;
var frames = 600;
// Arguments are read in pairs, so a last one without a value is ignored.
for (var i = 0; i + 1 < args.Length; i += 2)
{
    switch (args[i])
    {
        // TryParse writes straight into width and height; a failed parse falls to the default case
        // and exits before they are used.
        case "--window" when args[i + 1].Split('x') is [var w, var h] && int.TryParse(w, out width) && int.TryParse(h, out height):
            break;
        case "--frames" when int.TryParse(args[i + 1], out frames) && frames > 0:
            break;
        default:
            Console.Error.WriteLine($"blank window: cannot read '{args[i]} {args[i + 1]}' (use --window WxH --frames N)");
            return 2;
    }
}

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow);
Raylib.InitWindow(width, height, "blank");
if (!Raylib.IsWindowReady())
{
    Console.Error.WriteLine("blank window: no window could be opened (run under xvfb-run)");
    return 1;
}

Raylib.SetTargetFPS(0);
var times = new double[frames];
var clock = Stopwatch.StartNew();
var firstFrame = 0.0;
for (var f = 0; f < frames; f++)
{
    var start = clock.Elapsed.TotalMilliseconds;
    Raylib.BeginDrawing();
    Raylib.ClearBackground(new Color(140, 204, 242, 255));
    Raylib.EndDrawing();
    times[f] = clock.Elapsed.TotalMilliseconds - start;
    if (f == 0)
    {
        using var process = Process.GetCurrentProcess();
        firstFrame = (DateTime.Now - process.StartTime).TotalMilliseconds;
    }
}

Raylib.CloseWindow();
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"first frame {firstFrame:F1} ms after the process started"));
if (frames > 1)
{
    // The first frame carries start-up cost, so it is left out: 600 frames leave 599, and index
    // 299 is their exact middle.
    var steady = times.AsSpan(1).ToArray();
    Array.Sort(steady);
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"blank frame median {steady[steady.Length / 2]:F3} ms over {steady.Length} frames at {width}x{height}"));
}

return 0;
