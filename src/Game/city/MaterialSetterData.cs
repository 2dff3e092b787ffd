/*
 * Holds the two colours and the fade time that MaterialColorSetter reads, fixed once initialised.
 */
using ScrapSaucer.Engine.Core;

namespace ScrapSaucer.Game.City;

public sealed class MaterialSetterData
{
    public float Duration { get; init; }

    public Color EnableColor { get; init; }

    public Color DisableColor { get; init; }
}
