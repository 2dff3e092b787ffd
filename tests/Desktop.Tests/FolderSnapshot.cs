using System.Security.Cryptography;

namespace ScrapSaucer.Desktop.Tests;

/// <summary>Everything under a folder as one comparable text: each entry's path, kind and content (or link target).</summary>
public static class FolderSnapshot
{
    public static string Of(string root)
    {
        if (!Directory.Exists(root))
        {
            return "(no folder)";
        }

        var lines = new List<string>();
        foreach (var entry in Directory.EnumerateFileSystemEntries(root, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var info = new FileInfo(entry);
            var relative = Path.GetRelativePath(root, entry);
            lines.Add(info.LinkTarget is { } target ? $"{relative} -> {target}"
                : Directory.Exists(entry) ? relative + "/"
                : $"{relative} {Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(entry)))[..16]} {info.LastWriteTimeUtc.Ticks}");
        }

        return string.Join('\n', lines);
    }
}
