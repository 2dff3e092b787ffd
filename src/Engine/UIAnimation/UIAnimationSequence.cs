using ScrapSaucer.Engine.Core;

namespace ScrapSaucer.Engine.UIAnimation;

/// <summary>
/// Plays authored timed steps (fades, moves, scales) of a canvas or plate forwards or backwards by game time.
/// Playing backwards from part-way retraces the same values in the same time. At every time each property is
/// driven by exactly one step: the latest-starting step of that property that has begun, or before any has begun the
/// first one at its start value, so steps that follow each other on one property hand over cleanly.
/// </summary>
public sealed class UIAnimationSequence : Component
{
    // Float sums of frame times drift; an end this close counts as reached so a retrace takes no extra frame.
    private const float ArrivalSlack = 1e-5f;

    // Room for a plate's usual steps, made with the sequence: a first play (a day's end) must not allocate.
    private const int StepRoom = 8;

    private readonly List<UIAnimationStep> _steps = new();
    [NotCloned]
    private int[] _order = new int[StepRoom];
    [NotCloned]
    private int[] _nextOfProperty = new int[StepRoom];
    [NotCloned]
    private bool[] _firstOfProperty = new bool[StepRoom];
    // How many steps the arrays were last prepared for.
    [NotCloned]
    private int _prepared;
    private float _time;
    // A copy starts stopped: it is not in the system's playing list.
    [NotCloned]
    private bool _isPlaying;
    [NotCloned]
    private bool _isRegistered;
    private bool _isBackwards;

    /// <summary>Raised when a forward play reaches the end.</summary>
    public event Action? ForwardCompleted;

    /// <summary>Raised when a backward play reaches the start.</summary>
    public event Action? BackwardCompleted;

    public List<UIAnimationStep> Steps => _steps;

    /// <summary>Seconds from the start to the end of the last step.</summary>
    public float TotalLength
    {
        get
        {
            var length = 0f;
            for (var i = 0; i < _steps.Count; i++)
            {
                length = MathF.Max(length, _steps[i].EndTime);
            }

            return length;
        }
    }

    /// <summary>Where the sequence stands, in seconds from its start.</summary>
    public float Time => _time;

    public bool IsPlaying => _isPlaying;

    public bool IsBackwards => _isBackwards;

    internal bool IsRegistered
    {
        get => _isRegistered;
        set => _isRegistered = value;
    }

    /// <summary>
    /// Plays towards the end from where the sequence stands; a sequence standing at its end (not playing) starts
    /// over from the beginning. The values at the starting point are applied at once.
    /// </summary>
    public void PlayForward()
    {
        Prepare();
        var length = TotalLength;
        if (!_isPlaying && _time >= length)
        {
            _time = 0f;
        }

        _isBackwards = false;
        NotifyPlay(backwards: false);
        Begin(length);
    }

    /// <summary>Plays back towards the start from where the sequence stands; at the start already it does nothing.</summary>
    public void PlayBackward()
    {
        Prepare();
        if (_time <= 0f)
        {
            _isPlaying = false;
            _isBackwards = true;
            return;
        }

        _isBackwards = true;
        NotifyPlay(backwards: true);
        Begin(TotalLength);
    }

    private void NotifyPlay(bool backwards)
    {
        for (var i = 0; i < _steps.Count; i++)
        {
            _steps[i].OnPlay(backwards);
        }
    }

    /// <summary>Stops where it stands, without events.</summary>
    public void Pause() => _isPlaying = false;

    /// <summary>Jumps to the start values without playing or raising events.</summary>
    public void GoToStart()
    {
        Prepare();
        _isPlaying = false;
        _time = 0f;
        ApplyAll();
    }

    /// <summary>Jumps to the end values without playing or raising events.</summary>
    public void GoToEnd()
    {
        Prepare();
        _isPlaying = false;
        _time = TotalLength;
        ApplyAll();
    }

    internal void Advance(float deltaTime)
    {
        var length = TotalLength;
        var arrived = false;
        if (_isBackwards)
        {
            _time -= deltaTime;
            if (_time <= ArrivalSlack)
            {
                _time = 0f;
                arrived = true;
            }
        }
        else
        {
            _time += deltaTime;
            if (_time >= length - ArrivalSlack)
            {
                _time = length;
                arrived = true;
            }
        }

        ApplyAll();
        if (arrived)
        {
            Finish();
        }
    }

    private void Begin(float length)
    {
        _time = Math.Clamp(_time, 0f, length);
        ApplyAll();
        var arrived = _isBackwards ? _time <= 0f : _time >= length;
        if (arrived)
        {
            // Nothing to play (an empty or zero-length sequence): done at once.
            Finish();
            return;
        }

        _isPlaying = true;
        World.UIAnimations.Register(this);
    }

    private void Finish()
    {
        _isPlaying = false;
        if (_isBackwards)
        {
            BackwardCompleted?.Invoke();
        }
        else
        {
            ForwardCompleted?.Invoke();
        }
    }

    private void ApplyAll()
    {
        var count = Math.Min(_prepared, _steps.Count);
        for (var k = 0; k < count; k++)
        {
            var index = _order[k];
            var step = _steps[index];
            var started = _time >= step.StartTime;
            var next = _nextOfProperty[index];
            var drives = started ? next < 0 || _time < _steps[next].StartTime : _firstOfProperty[index];
            if (drives)
            {
                step.ApplyAt(_time);
            }
        }
    }

    /// <summary>Orders the steps by start time (stable) and links the steps that share a property.</summary>
    private void Prepare()
    {
        var count = _steps.Count;
        _prepared = count;
        if (_order.Length < count)
        {
            _order = new int[count];
            _nextOfProperty = new int[count];
            _firstOfProperty = new bool[count];
        }

        for (var i = 0; i < count; i++)
        {
            var j = i - 1;
            while (j >= 0 && _steps[_order[j]].StartTime > _steps[i].StartTime)
            {
                _order[j + 1] = _order[j];
                j--;
            }

            _order[j + 1] = i;
        }

        for (var a = 0; a < count; a++)
        {
            var index = _order[a];
            _nextOfProperty[index] = -1;
            _firstOfProperty[index] = true;
            for (var b = a - 1; b >= 0; b--)
            {
                if (_steps[_order[b]].SharesPropertyWith(_steps[index]))
                {
                    _firstOfProperty[index] = false;
                    break;
                }
            }

            for (var b = a + 1; b < count; b++)
            {
                if (_steps[_order[b]].SharesPropertyWith(_steps[index]))
                {
                    _nextOfProperty[index] = _order[b];
                    break;
                }
            }
        }
    }
}
