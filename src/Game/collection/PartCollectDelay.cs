using System.Collections;
using ScrapSaucer.Game.Foundation;

namespace ScrapSaucer.Game.Collection;

/// <summary>
/// The wait-then-add routine of a taken part. Each part has its own, made with it, as a part is in one magnet's hands
/// at a time: however many parts a magnet takes at once, taking them allocates nothing. It waits the cached wait for
/// the delay, as the shared timer routine does, and dies with the magnet's routines.
/// </summary>
internal sealed class PartCollectDelay : IEnumerator
{
    private readonly Part _part;
    private Magnet _magnet = null!;
    private bool _waited;

    public PartCollectDelay(Part part) => _part = part;

    public object? Current { get; private set; }

    /// <summary>Readies the routine for a take by <paramref name="magnet"/>.</summary>
    public PartCollectDelay For(Magnet magnet)
    {
        _magnet = magnet;
        _waited = false;
        Current = null;
        return this;
    }

    public bool MoveNext()
    {
        if (!_waited)
        {
            _waited = true;
            Current = Helpers.GetWait(_magnet.CollectDelaySeconds);
            return true;
        }

        Current = null;
        _magnet.AddPart(_part);
        return false;
    }

    public void Reset() => _waited = false;
}
