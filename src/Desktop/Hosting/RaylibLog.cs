using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace ScrapSaucer.Desktop.Hosting;

/// <summary>Sends raylib's own messages to the run log instead of the console, and counts its warnings.</summary>
public static unsafe class RaylibLog
{
    private static readonly List<string> HeldLines = new();
    private static RunLog? s_target;
    private static bool s_holding;

    public static int WarningCount { get; private set; }

    public static string? FirstWarning { get; private set; }

    /// <summary>Keeps raylib's messages until <see cref="Attach"/>, for a window opened before the run log exists.</summary>
    public static void Hold()
    {
        s_holding = true;
        Raylib.SetTraceLogLevel(TraceLogLevel.Info);
        Raylib.SetTraceLogCallback(&OnLog);
    }

    public static void Attach(RunLog target)
    {
        s_target = target;
        s_holding = false;
        Raylib.SetTraceLogCallback(&OnLog);
        foreach (var line in HeldLines)
        {
            target.Info(line);
        }

        HeldLines.Clear();
    }

    /// <summary>
    /// From here on only raylib's warnings and errors reach the log. Its start-up is logged whole, but in play it
    /// reports every mesh and texture it uploads or frees, and each such line would cost a string in that frame.
    /// </summary>
    public static void WarningsOnly() => Raylib.SetTraceLogLevel(TraceLogLevel.Warning);

    public static void Detach()
    {
        s_target = null;
        s_holding = false;
        HeldLines.Clear();
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void OnLog(int level, sbyte* text, sbyte* args)
    {
        var message = Logging.GetLogMessage((IntPtr)text, (IntPtr)args);
        var logLevel = (TraceLogLevel)level;
        if (logLevel >= TraceLogLevel.Warning)
        {
            WarningCount++;
            FirstWarning ??= message;
        }

        var line = "raylib " + logLevel + ": " + message;
        if (s_target is { } target)
        {
            target.Info(line);
        }
        else if (s_holding)
        {
            HeldLines.Add(line);
        }
    }
}
