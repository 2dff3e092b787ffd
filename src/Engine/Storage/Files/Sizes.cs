/*
 * Turns a byte count into short text in steps of 1024, with the same decimal point under any
 * culture.
 */
using System.Globalization;

namespace ScrapSaucer.Engine.Storage.Files;

/// <summary>Byte counts as people read them in messages.</summary>
public static class Sizes
{
    /// <summary>
    /// 1536 gives "1.5 KB"; 1023 stays "1023 bytes".
    /// </summary>
    public static string Describe(long bytes) => bytes switch
    {
        >= 1024 * 1024 => (bytes / (1024.0 * 1024)).ToString("0.#", CultureInfo.InvariantCulture) + " MB",
        >= 1024 => (bytes / 1024.0).ToString("0.#", CultureInfo.InvariantCulture) + " KB",
        _ => bytes.ToString(CultureInfo.InvariantCulture) + " bytes",
    };
}
