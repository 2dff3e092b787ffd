namespace ScrapSaucer.Engine.Navigation;

/// <summary>
/// The agents' path requests on one mesh, worked through in turn within a budget per frame, so a long search on a big
/// map is spread over frames instead of stalling one. A request that fits the frame's budget is answered at once.
/// </summary>
internal sealed class NavPathQueue
{
    private const int UsualWaiting = 64;

    private readonly NavMesh _mesh;
    private readonly NavPathfinder _pathfinder;
    private readonly Queue<NavAgentMotion> _waiting = new(UsualWaiting);
    private NavAgentMotion? _current;
    private int _budget = int.MaxValue;
    private long _frame = long.MinValue;
    private int _budgetPerFrame = int.MaxValue;

    public NavPathQueue(NavMesh mesh, NavPathfinder pathfinder)
    {
        _mesh = mesh;
        _pathfinder = pathfinder;
    }

    /// <summary>Work one frame may spend on requests; unlimited (every request answered at once) until set.</summary>
    public int BudgetPerFrame
    {
        get => _budgetPerFrame;
        set
        {
            _budgetPerFrame = value;
            _budget = Math.Min(_budget, value);
        }
    }

    /// <summary>
    /// Asks for <paramref name="agent"/>'s path to its destination; the agent hears the answer through its plan
    /// callbacks, now or in a later frame. False when an end of the path is off the mesh.
    /// </summary>
    public bool Request(NavAgentMotion agent)
    {
        if (_current is null && _waiting.Count == 0 && (_budget > 0 || Unlimited))
        {
            if (!Start(agent))
            {
                return false;
            }

            Work();
            return true;
        }

        if (!agent.ReachesMesh(_mesh))
        {
            return false;
        }

        agent.IsQueued = true;
        _waiting.Enqueue(agent);
        return true;
    }

    public void Cancel(NavAgentMotion agent)
    {
        if (ReferenceEquals(_current, agent))
        {
            _pathfinder.Cancel();
            _current = null;
        }

        // Left in the queue and passed over when its turn comes.
        agent.IsQueued = false;
    }

    /// <summary>A new frame's budget, spent on the requests still waiting; once per frame however often it is called.</summary>
    public void BeginFrame(long frame)
    {
        if (frame == _frame)
        {
            return;
        }

        _frame = frame;
        _budget = BudgetPerFrame;
        Work();
    }

    private bool Unlimited => BudgetPerFrame == int.MaxValue;

    private bool Start(NavAgentMotion agent)
    {
        if (!agent.BeginPlan(_pathfinder))
        {
            return false;
        }

        _current = agent;
        return true;
    }

    private void Work()
    {
        while (_budget > 0 || Unlimited)
        {
            if (_current is null && !StartNextWaiting())
            {
                return;
            }

            bool finished;
            if (Unlimited)
            {
                var unlimited = int.MaxValue;
                finished = _pathfinder.Advance(ref unlimited);
            }
            else
            {
                finished = _pathfinder.Advance(ref _budget);
            }

            if (!finished)
            {
                return;
            }

            var done = _current!;
            _current = null;
            done.EndPlan(_pathfinder.LastPartial);
        }
    }

    private bool StartNextWaiting()
    {
        while (_waiting.TryDequeue(out var next))
        {
            if (!next.IsQueued)
            {
                continue;
            }

            next.IsQueued = false;
            if (Start(next))
            {
                return true;
            }

            next.FailPlan();
        }

        return false;
    }
}
