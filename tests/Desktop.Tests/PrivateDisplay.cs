using System.Diagnostics;
using System.Globalization;

namespace ScrapSaucer.Desktop.Tests;

/// <summary>
/// An X server (Xvfb) of one test's own, so window tests run side by side without sharing a screen, a focus or a
/// pointer. Where Xvfb is missing or does not start, the runs use the display the tests were given.
/// </summary>
public sealed class PrivateDisplay : IDisposable
{
    private static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(20);

    private readonly Process? _server;
    private readonly string? _name;
    private readonly int _number;

    private PrivateDisplay(Process? server, string? name, int number = -1)
    {
        _server = server;
        _name = name;
        _number = number;
    }

    public static PrivateDisplay Start()
    {
        if (!File.Exists("/usr/bin/Xvfb"))
        {
            return new PrivateDisplay(null, null);
        }

        // The server picks a free display number itself and writes it out, so parallel tests never pick the same one.
        var server = Process.Start(new ProcessStartInfo("Xvfb", ["-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        })!;
        server.ErrorDataReceived += static (_, _) => { };
        server.BeginErrorReadLine();
        var line = server.StandardOutput.ReadLineAsync();
        if (!line.Wait(StartLimit) || !int.TryParse(line.Result, NumberStyles.None, CultureInfo.InvariantCulture, out var number))
        {
            Stop(server);
            return new PrivateDisplay(null, null);
        }

        return new PrivateDisplay(server, ":" + number.ToString(CultureInfo.InvariantCulture), number);
    }

    /// <summary>The environment for a run on this display: <paramref name="environment"/> with DISPLAY set.</summary>
    public IReadOnlyDictionary<string, string?>? Environment(IReadOnlyDictionary<string, string?>? environment = null)
    {
        if (_name is null)
        {
            return environment;
        }

        var with = environment is null ? new Dictionary<string, string?>() : new Dictionary<string, string?>(environment);
        with["DISPLAY"] = _name;
        return with;
    }

    public void Dispose()
    {
        if (_server is not null)
        {
            Stop(_server);
            XServerFiles.Remove(_number);
        }
    }

    private static void Stop(Process server)
    {
        if (!server.HasExited)
        {
            server.Kill();
            server.WaitForExit();
        }

        server.Dispose();
    }
}
