namespace ScrapSaucer.Game.UI;

/// <summary>Tells the player that the craft's hold is full.</summary>
public sealed class FullPlate : ShowPlate
{
}
