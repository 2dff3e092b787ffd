namespace ScrapSaucer.Game.Units;

/// <summary>Whether a chosen target is still coming closer; a chooser gives up on one that has not for a while, as a
/// player would on a part stuck behind a wall.</summary>
public struct TargetProgress
{
    // Less than this gain in a step is hovering, not coming closer.
    private const float Gain = 0.25f;

    private float _since;
    private float _best;

    public void Restart(float distance, float now)
    {
        _best = distance;
        _since = now;
    }

    /// <summary>True once the distance has not shrunk for longer than <paramref name="patience"/> seconds.</summary>
    public bool HasStalled(float distance, float now, float patience)
    {
        if (distance < _best - Gain)
        {
            Restart(distance, now);
            return false;
        }

        return now - _since > patience;
    }
}
