namespace ScrapSaucer.Game.Content;

/// <summary>The kinds of ground area a level may outline.</summary>
public static class AreaKinds
{
    public const string Grass = "grass";
    public const string Park = "park";
    public const string Water = "water";

    public const string Names = "grass, park, water";

    public static bool IsKnown(string? kind) => kind is Grass or Park or Water;

    public static bool IsGreen(string kind) => kind is Grass or Park;
}
