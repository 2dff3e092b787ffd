namespace ScrapSaucer.Game.Skins;

/// <summary>The saucer's looks. The names are store keys: the third has a digit zero, and stays so.</summary>
public enum UFOSkins
{
    UFO1 = 0,
    UFO2 = 1,
    UF03 = 2,
    UFO4 = 3,
    UFO5 = 4,
}
