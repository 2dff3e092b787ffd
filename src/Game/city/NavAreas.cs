namespace ScrapSaucer.Game.City;

/// <summary>The level mesh's areas: people keep to the street, the saucer flies over both.</summary>
public static class NavAreas
{
    public const int Street = 0;

    /// <summary>Ground under buildings: on the mesh so the saucer can fly over it, off limits to people.</summary>
    public const int Building = 1;

    public const int StreetMask = 1 << Street;
}
