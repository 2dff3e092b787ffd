using System.Diagnostics;

namespace ScrapSaucer.Desktop.Rendering;

/// <summary>Finds a TTF font on the system through fontconfig; null when there is none (a minimal system has no fonts).</summary>
public static class FontLocator
{
    public static string? Find(string pattern)
    {
        try
        {
            var start = new ProcessStartInfo("fc-match", new[] { "--format=%{file}", pattern })
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            using var process = Process.Start(start);
            if (process is null)
            {
                return null;
            }

            var path = process.StandardOutput.ReadToEnd().Trim();
            process.WaitForExit(5000);
            return path.Length > 0 && File.Exists(path) && IsLoadable(path) ? path : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or IOException or InvalidOperationException)
        {
            return null;
        }
    }

    // Raylib reads TrueType and OpenType outlines; fontconfig may also answer with bitmap formats.
    private static bool IsLoadable(string path) =>
        path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase);
}
