using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace ScrapSaucer.Desktop.Hosting;

/// <summary>Sends raylib's own messages to the run log instead of the console, and counts its warnings.</summary>
public static unsafe class RaylibLog
{
    private static RunLog? s_target;

    public static int WarningCount { get; private set; }

    public static string? FirstWarning { get; private set; }

    public static void Attach(RunLog target)
    {
        s_target = target;
        Raylib.SetTraceLogCallback(&OnLog);
    }

    public static void Detach() => s_target = null;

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

        s_target?.Info("raylib " + logLevel + ": " + message);
    }
}
