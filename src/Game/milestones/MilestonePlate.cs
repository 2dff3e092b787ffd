using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.UI;
using ScrapSaucer.Game.UI;

namespace ScrapSaucer.Game.Milestones;

/// <summary>Celebrates each reached milestone with a plate and confetti, one after another when several come at once.</summary>
public sealed class MilestonePlate : ShowPlate
{
    // Time for one plate to leave before the next drops in.
    private const float Gap = 0.45f;

    internal Text _title = null!;
    internal Text _description = null!;
    internal UI.Confetti? _confetti;
    // Room for a burst up front: growing the queue at a milestone would allocate in that frame.
    private readonly Queue<Milestone> _waiting = new(8);
    private float _nextIn = -1f;
    private Action? _onTimeEnd;

    public Milestone? Showing { get; private set; }

    public void Announce(Milestone milestone)
    {
        _waiting.Enqueue(milestone);
        if (Showing is null && _nextIn < 0f)
        {
            ShowNext();
        }
    }

    protected override void OnEnable() => onTimeEnd += _onTimeEnd ??= OnTimeEnd;

    protected override void OnDisable() => onTimeEnd -= _onTimeEnd;

    protected override void OnUpdate()
    {
        if (_nextIn < 0f)
        {
            return;
        }

        _nextIn -= Time.DeltaTime;
        if (_nextIn < 0f)
        {
            ShowNext();
        }
    }

    private void OnTimeEnd()
    {
        Showing = null;
        if (_waiting.Count > 0)
        {
            _nextIn = Gap;
        }
    }

    private void ShowNext()
    {
        _nextIn = -1f;
        if (!_waiting.TryDequeue(out var next))
        {
            return;
        }

        Showing = next;
        _title.Value = next.Title;
        _description.Value = next.Description;
        Show();
        _confetti?.Play();
    }
}
