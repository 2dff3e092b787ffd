/*
 * Checks the order and the rules of state changes in `StateMachine`. The test states derive from
 * `Logged`, which writes each enter and exit to a shared log together with the machine's current
 * state at that moment, so the log shows when the switch happens as well as the order of calls.
 * States are added first, then `Initialize` picks the starting one and `ChangeState` moves on from
 * it.
 */
using FSM;

namespace ScrapSaucer.Game.Tests.Foundation;

public class StateMachineTests
{
    private readonly List<string> _log = new();

    private class Logged : State
    {
        private readonly List<string> _log;
        private readonly string _name;

        public Logged(StateMachine machine, List<string> log, string name)
            : base(machine)
        {
            _log = log;
            _name = name;
        }

        public bool Playing { get; set; }

        public Action? OnEnter { get; set; }

        /// <summary>
        /// While this is true the machine refuses to leave the state.
        /// </summary>
        public override bool IsStatePlay() => Playing;

        public override void Enter()
        {
            // The cast requires every state used with these machines to be a `Logged`.
            _log.Add($"{_name}.Enter current={((Logged)Machine.CurrentState)._name}");
            // Runs after the log entry, so a change requested here is logged behind this state's
            // own enter.
            OnEnter?.Invoke();
        }

        public override void Exit() => _log.Add($"{_name}.Exit current={((Logged)Machine.CurrentState)._name}");
    }

    private sealed class Idle : Logged
    {
        public Idle(StateMachine m, List<string> log, string name = "idle") : base(m, log, name) { }
    }

    private class Moving : Logged
    {
        public Moving(StateMachine m, List<string> log, string name = "moving") : base(m, log, name) { }
    }

    private sealed class Running : Moving
    {
        public Running(StateMachine m, List<string> log) : base(m, log, "running") { }
    }

    [Fact]
    public void ChangeLeavesTheOldStateBeforeEnteringTheNewAndIgnoresTheSameType()
    {
        var machine = new StateMachine();
        var idle = new Idle(machine, _log);
        machine.AddState(idle);
        machine.AddState(new Moving(machine, _log));
        machine.Initialize<Idle>();

        machine.ChangeState<Moving>();
        machine.ChangeState<Moving>();

        // Exit still sees the old state as current and enter already sees the new one. The second
        // request for `Moving` adds nothing, which leaves three entries.
        Assert.Equal(new[] { "idle.Enter current=idle", "idle.Exit current=idle", "moving.Enter current=moving" }, _log);
    }

    [Fact]
    public void TheFirstAddedMatchWinsIncludingDerivedStates()
    {
        var machine = new StateMachine();
        var running = new Running(machine, _log);
        var moving = new Moving(machine, _log);
        var secondIdle = new Idle(machine, _log, "idle2");
        var idle = new Idle(machine, _log);
        machine.AddState(idle);
        machine.AddState(secondIdle);
        machine.AddState(running);
        machine.AddState(moving);

        machine.Initialize<Idle>();
        Assert.Same(idle, machine.CurrentState);
        // Asks for `Moving` but gets `running`: it derives from `Moving` and was added before the
        // plain one. The order of `AddState` calls therefore decides which state is found.
        machine.ChangeState<Moving>();
        Assert.Same(running, machine.CurrentState);
    }

    [Fact]
    public void ASecondInitializeReentersWithoutExitAndAPlayingStateRefusesChanges()
    {
        var machine = new StateMachine();
        var idle = new Idle(machine, _log);
        machine.AddState(idle);
        machine.AddState(new Moving(machine, _log));
        machine.Initialize<Idle>();
        machine.Initialize<Idle>();
        // Initializing again enters the state a second time, with no exit in between.
        Assert.Equal(new[] { "idle.Enter current=idle", "idle.Enter current=idle" }, _log);

        idle.Playing = true;
        machine.ChangeState<Moving>();
        // Cleared before the check, which shows that the refused change did not take hold
        // afterwards.
        idle.Playing = false;
        Assert.Same(idle, machine.CurrentState);
    }

    [Fact]
    public void AChangeRequestedInsideEnterStartsFromTheNewState()
    {
        var machine = new StateMachine();
        var idle = new Idle(machine, _log);
        // Asks for the next change while the change to `Moving` is still under way.
        var moving = new Moving(machine, _log) { OnEnter = () => machine.ChangeState<Idle>() };
        machine.AddState(idle);
        machine.AddState(moving);
        machine.Initialize<Idle>();

        machine.ChangeState<Moving>();

        Assert.Same(idle, machine.CurrentState);
        // The log runs idle enter, idle exit, moving enter, moving exit, idle enter. Index 3 shows
        // that the inner change left from `moving`, and the outer call must not set the current
        // state back when it resumes.
        Assert.Equal("moving.Exit current=moving", _log[3]);
    }
}
