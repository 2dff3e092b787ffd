/*
 * Holds a window size, parses it from text and shrinks it to fit a screen. TryParse enforces the
 * side limits, but the constructor does not, and FitWithin may return sides below MinSide.
 */
using System.Globalization;

namespace ScrapSaucer.Desktop.Cli;

/// <summary>A window size in pixels, written WxH on the command line.</summary>
public readonly record struct WindowSize(int Width, int Height)
{
    public const int MinSide = 200;
    public const int MaxSide = 16384;

    public static readonly WindowSize DefaultPortrait = new(720, 1280);

    public static bool TryParse(string? text, out WindowSize size, out string error)
    {
        // On failure size stays 0x0 and error holds the message; on success error is empty.
        size = default;
        error = string.Empty;
        var parts = (text ?? string.Empty).Trim().ToLowerInvariant().Split('x');
        // Case and outer spaces are forgiven, so " 720X1280 " parses. NumberStyles.None allows
        // digits only, so "-720x1280" and "720 x 1280" fail.
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height))
        {
            error = $"'{text}' is not a window size; write it as WIDTHxHEIGHT, for example 720x1280.";
            return false;
        }

        if (width is < MinSide or > MaxSide || height is < MinSide or > MaxSide)
        {
            error = $"window size {width}x{height} is out of range; each side must be {MinSide} to {MaxSide} pixels.";
            return false;
        }

        size = new WindowSize(width, height);
        return true;
    }

    /// <summary>This size shrunk, keeping its shape, to fit inside <paramref name="bounds"/>; unchanged when it fits.</summary>
    public WindowSize FitWithin(int boundsWidth, int boundsHeight)
    {
        // Bounds of zero or less count as unknown and leave the size alone.
        if (boundsWidth <= 0 || boundsHeight <= 0 || (Width <= boundsWidth && Height <= boundsHeight))
        {
            return this;
        }

        // The tighter side decides: 720x1280 within 1920x1080 scales by 0.84375 to 607x1080.
        // Truncating keeps the result inside the bounds, and the Max keeps a very thin side from
        // reaching 0.
        var scale = Math.Min((double)boundsWidth / Width, (double)boundsHeight / Height);
        return new WindowSize(Math.Max(1, (int)(Width * scale)), Math.Max(1, (int)(Height * scale)));
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{Width}x{Height}");
}
