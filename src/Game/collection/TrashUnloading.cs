using ScrapSaucer.Game.Foundation;

namespace ScrapSaucer.Game.Collection;

/// <summary>
/// A collector's unloading of one magnet, for as long as it stays inside: a hold that fills over the collector must not
/// wait for a new visit. Reused once it ends, so a visit allocates nothing.
/// </summary>
internal sealed class TrashUnloading : ReusableRoutine<TrashUnloading>
{
    private Trash _trash = null!;
    private Magnet _magnet = null!;
    private object? _current;

    public override object? Current => _current;

    public static TrashUnloading Rent(Trash trash, Magnet magnet)
    {
        var routine = Rent();
        routine._trash = trash;
        routine._magnet = magnet;
        routine._current = null;
        return routine;
    }

    public override bool MoveNext()
    {
        if (!_magnet.IsHaveElements)
        {
            _current = null;
            return true;
        }

        _trash.UnloadBatch(_magnet);
        _current = Helpers.GetWait(_trash._flyDelay);
        return true;
    }

    protected override void Release()
    {
        _trash = null!;
        _magnet = null!;
        _current = null;
    }
}
