using System.Security.Cryptography;
using System.Text;
using ScrapSaucer.Engine.Storage.Files;

namespace ScrapSaucer.Desktop.Replay;

/// <summary>
/// A stable name for the content a run loads: a hash over every file of the content folder (the loader reads
/// nothing else), in ordinal order of their paths, each as its path, its length and its bytes. The same files give
/// the same identity on any machine; one changed byte gives another.
/// </summary>
public static class ContentIdentity
{
    public static string Of(string contentDirectory)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        if (Directory.Exists(contentDirectory))
        {
            var root = Path.GetFullPath(contentDirectory);
            var files = Directory.GetFiles(root, "*", SearchOption.AllDirectories);
            var relative = new string[files.Length];
            for (var i = 0; i < files.Length; i++)
            {
                relative[i] = Path.GetRelativePath(root, files[i]).Replace(Path.DirectorySeparatorChar, '/');
            }

            Array.Sort(relative, StringComparer.Ordinal);
            var reader = new CappedReader();
            Span<byte> length = stackalloc byte[8];
            foreach (var name in relative)
            {
                var bytes = reader.Read(Path.Combine(root, name), Path.Combine("content", name));
                hash.AppendData(Encoding.UTF8.GetBytes(name + "\n"));
                System.Buffers.Binary.BinaryPrimitives.WriteInt64LittleEndian(length, bytes.Length);
                hash.AppendData(length);
                hash.AppendData(bytes);
            }
        }

        // Sixteen hex digits tell content apart as well as the world digest tells worlds apart.
        return Convert.ToHexStringLower(hash.GetHashAndReset().AsSpan(0, 8));
    }
}
