namespace ScrapSaucer.Tools.Surface;

/// <summary><c>surface-map build</c> and <c>surface-map query</c>.</summary>
public static class SurfaceMapCommands
{
    public static string Build(string levelPath) => throw new NotImplementedException(levelPath);

    public static int Query(string assetPath, TextReader input, TextWriter output) => throw new NotImplementedException(assetPath + input + output);
}
