namespace ScrapSaucer.Game.Content;

/// <summary>The street objects a level may place, how many parts each breaks into and how far it reaches.</summary>
public static class PropKinds
{
    public const string Car = "car";
    public const string Bench = "bench";
    public const string Tree = "tree";
    public const string Lamp = "lamp";
    public const string Hydrant = "hydrant";
    public const string Hedge = "hedge";
    public const string Flowers = "flowers";
    public const string Tank = "tank";
    public const string Crane = "crane";
    public const string Fountain = "fountain";
    public const string Container = "container";
    public const string Stall = "stall";
    public const string Boat = "boat";

    public const string Names = "car, bench, tree, lamp, hydrant, hedge, flowers, tank, crane, fountain, container, stall, boat";

    public static bool IsKnown(string? kind) =>
        kind is Car or Bench or Tree or Lamp or Hydrant or Hedge or Flowers or Tank or Crane or Fountain or Container or Stall or Boat;

    public static int PartCount(string kind) => kind switch
    {
        Tank => 6,
        Crane => 5,
        Car or Fountain or Container or Boat => 4,
        Tree or Stall => 3,
        Bench or Lamp or Hedge => 2,
        _ => 1,
    };

    /// <summary>Radius of a circle on the ground that holds the object at any rotation.</summary>
    public static float Reach(string kind) => kind switch
    {
        Container or Boat => 3.2f,
        Crane => 3f,
        Tank or Fountain => 2.3f,
        Car or Stall => 2f,
        Hedge => 1.6f,
        Tree or Bench => 1.2f,
        Flowers => 1f,
        _ => 0.5f,
    };
}
