using ScrapSaucer.Engine.Core;

namespace ScrapSaucer.Game.Units;

/// <summary>What a chooser of work may take beyond an open target: a unit leaves what another unit has taken or what
/// lies out of reach, the bot what it has given up on.</summary>
public interface ITargetFilter
{
    bool Allows(Component target);
}
