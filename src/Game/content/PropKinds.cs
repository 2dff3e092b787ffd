namespace ScrapSaucer.Game.Content;

/// <summary>The street objects a level may place, and how many parts each breaks into.</summary>
public static class PropKinds
{
    public const string Car = "car";
    public const string Bench = "bench";
    public const string Tree = "tree";
    public const string Lamp = "lamp";
    public const string Hydrant = "hydrant";

    public const string Names = "car, bench, tree, lamp, hydrant";

    public static bool IsKnown(string? kind) => kind is Car or Bench or Tree or Lamp or Hydrant;

    public static int PartCount(string kind) => kind switch
    {
        Car => 4,
        Tree => 3,
        Bench => 2,
        Lamp => 2,
        _ => 1,
    };
}
