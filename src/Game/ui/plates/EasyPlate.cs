namespace ScrapSaucer.Game.UI;

/// <summary>The plate on the main canvas that offers the next day.</summary>
public sealed class EasyPlate : ShowPlate
{
}
