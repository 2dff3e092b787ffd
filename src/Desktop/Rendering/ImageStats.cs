using Raylib_cs;

namespace ScrapSaucer.Desktop.Rendering;

/// <summary>Figures of a picture on disk, for telling a drawn frame from a blank one. Needs no window.</summary>
public static unsafe class ImageStats
{
    /// <summary>Variance of the pixels' luminance (0..255 scale); a cleared frame gives 0. Null when the file cannot be read.</summary>
    public static double? LuminanceVariance(string path)
    {
        if (!File.Exists(path))
        {
            return null;
        }

        var image = Raylib.LoadImage(path);
        try
        {
            if (image.Width <= 0 || image.Height <= 0)
            {
                return null;
            }

            var colors = Raylib.LoadImageColors(image);
            try
            {
                var count = image.Width * image.Height;
                double sum = 0;
                double sumSquares = 0;
                for (var i = 0; i < count; i++)
                {
                    var c = colors[i];
                    var luminance = 0.2126 * c.R + 0.7152 * c.G + 0.0722 * c.B;
                    sum += luminance;
                    sumSquares += luminance * luminance;
                }

                var mean = sum / count;
                return sumSquares / count - mean * mean;
            }
            finally
            {
                Raylib.UnloadImageColors(colors);
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
