namespace ScrapSaucer.Desktop.Hosting;

/// <summary>
/// Whether opening the audio device is worth trying. Where Linux has no sound card and no sound server the
/// attempt only prints a page of ALSA errors, so the host skips it and runs silently.
/// </summary>
public static class AudioAvailability
{
    public static bool Probe()
    {
        if (!OperatingSystem.IsLinux())
        {
            return true;
        }

        if (Directory.Exists("/dev/snd") || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER")))
        {
            return true;
        }

        var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        return !string.IsNullOrEmpty(runtime)
            && (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0")));
    }
}
