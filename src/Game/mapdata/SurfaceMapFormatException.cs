namespace ScrapSaucer.Game.MapData;

/// <summary>A surface map asset that cannot be read; the message says what is wrong and where, without the file name.</summary>
public sealed class SurfaceMapFormatException : Exception
{
    public SurfaceMapFormatException(string message)
        : base(message)
    {
    }

    public SurfaceMapFormatException()
    {
    }

    public SurfaceMapFormatException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
