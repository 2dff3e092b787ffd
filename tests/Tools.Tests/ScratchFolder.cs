/*
 * Gives a test its own temporary directory, fills it with files or a copy of the repository's
 * content, and deletes it with everything inside on Dispose.
 */
namespace ScrapSaucer.Tools.Tests;

/// <summary>A temporary folder for one test, removed afterwards.</summary>
public sealed class ScratchFolder : IDisposable
{
    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("scrap-saucer-tools-");

    public string Path => _dir.FullName;

    public string File(string name, string text)
    {
        // This class's Path and File members hide the System.IO types of those names, hence the
        // full names.
        var path = System.IO.Path.Combine(Path, name);
        System.IO.File.WriteAllText(path, text);
        return path;
    }

    public string File(string name, byte[] bytes)
    {
        var path = System.IO.Path.Combine(Path, name);
        System.IO.File.WriteAllBytes(path, bytes);
        return path;
    }

    /// <summary>A content folder holding the repository's balance and levels, to add a level to.</summary>
    public string CopyOfContent()
    {
        var target = System.IO.Path.Combine(Path, "content");
        var source = ToolRun.RepositoryContent();
        foreach (var file in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories))
        {
            // Keeps the subfolder layout: levels/a.json in the source lands in
            // content/levels/a.json.
            var to = System.IO.Path.Combine(target, System.IO.Path.GetRelativePath(source, file));
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(to)!);
            // Copy throws if the target exists, so CopyOfContent can be called once per scratch
            // folder.
            System.IO.File.Copy(file, to);
        }

        return target;
    }

    public void Dispose() => _dir.Delete(recursive: true);
}
