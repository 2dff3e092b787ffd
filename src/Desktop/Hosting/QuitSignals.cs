using System.Runtime.InteropServices;

namespace ScrapSaucer.Desktop.Hosting;

/// <summary>SIGINT, SIGTERM and SIGHUP (the terminal closed) ask the loop to quit cleanly, saving, instead of killing the process mid-frame.</summary>
public sealed class QuitSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> _registrations = new();
    private volatile bool _requested;
    private volatile bool _running;

    public QuitSignals()
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsLinux() || OperatingSystem.IsMacOS())
        {
            _registrations.Add(PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal));
            _registrations.Add(PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal));
            if (!OperatingSystem.IsWindows())
            {
                _registrations.Add(PosixSignalRegistration.Create(PosixSignal.SIGHUP, OnSignal));
            }
        }
    }

    /// <summary>Set from the signal thread; the loop reads it once per frame.</summary>
    public bool Requested => _requested;

    public void Dispose()
    {
        foreach (var registration in _registrations)
        {
            registration.Dispose();
        }

        _registrations.Clear();
    }

    /// <summary>From here on the loop checks <see cref="Requested"/> every frame.</summary>
    public void MarkRunning() => _running = true;

    // Before the loop runs (opening the store, loading content) there is no frame to finish and nothing unsaved: the
    // signal ends the process as usual. A second signal does too, should the loop be stuck.
    internal void Handle(PosixSignalContext context)
    {
        context.Cancel = _running && !_requested;
        _requested = true;
    }

    private void OnSignal(PosixSignalContext context) => Handle(context);
}
