using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Game.Units;

namespace ScrapSaucer.Game.Autoplay;

/// <summary>
/// Collecting: the nearest loose part, or else open breakable thing, by the chooser the unit saucers use. A target
/// that does not come closer for a while is set aside until nothing else is left, as a player gives up on a part
/// stuck behind a wall and comes back for it later.
/// </summary>
internal sealed class CollectJob : ITargetFilter
{
    private const float GiveUpSeconds = 6f;

    private readonly World _world;
    private readonly LevelView _level;
    // Sized for a whole level of targets, so the bot does not grow it mid-play.
    private readonly HashSet<Component> _ignored = new(256);
    private Component? _target;
    private TargetProgress _progress;

    public CollectJob(World world, LevelView level)
    {
        _world = world;
        _level = level;
    }

    public void Reset()
    {
        _target = null;
        _ignored.Clear();
    }

    /// <summary>
    /// What to fly to from <paramref name="here"/>: with a full hold nothing, unless the tutorial asks for one more
    /// part, when the nearest loose part.
    /// </summary>
    public Component? Choose(Vector3 here, bool holdFull, bool tutorialAsksForParts)
    {
        if (holdFull && !tutorialAsksForParts)
        {
            return null;
        }

        // A full hold only tops up with loose parts; breaking something would give it nowhere to put the pieces.
        var breakables = holdFull ? null : _level.Breakables(_world);
        var best = TargetChooser.Nearest(here, _level.Parts(_world), breakables, this, out var distance);
        // Given-up targets get another chance once nothing else is left: a way that was blocked is often open again.
        if (best is null && breakables is not null && _ignored.Count > 0)
        {
            _ignored.Clear();
        }

        Track(best, distance);
        return best;
    }

    bool ITargetFilter.Allows(Component target) => !_ignored.Contains(target);

    private void Track(Component? target, float distance)
    {
        var now = _world.Time.Time;
        if (target != _target)
        {
            _target = target;
            _progress.Restart(distance, now);
            return;
        }

        if (target is not null && _progress.HasStalled(distance, now, GiveUpSeconds))
        {
            _ignored.Add(target);
            _target = null;
        }
    }
}
