namespace ScrapSaucer.Game.Content;

/// <summary>The kinds of ground area a level may outline.</summary>
public static class AreaKinds
{
    public const string Grass = "grass";
    public const string Park = "park";
    public const string Water = "water";
    /// <summary>Hard standing such as a quay or a yard: it reads as tarmac.</summary>
    public const string Paved = "paved";

    public const string Names = "grass, park, water, paved";

    public static bool IsKnown(string? kind) => kind is Grass or Park or Water or Paved;

    public static bool IsGreen(string kind) => kind is Grass or Park;
}
