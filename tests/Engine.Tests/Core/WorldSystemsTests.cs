/*
 * Fixes the order in which a world's systems run and the rules for adding one. Probe systems are
 * registered through AddSystem before the first step; one of them writes each phase into a journal
 * shared with a Recorder, so a single frame shows how system and component calls interleave. The
 * last test tries three forbidden additions and checks that the system list is unchanged.
 */
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Input;
using ScrapSaucer.Engine.Navigation;
using ScrapSaucer.Engine.Particles;
using ScrapSaucer.Engine.Physics;
using ScrapSaucer.Engine.Platform;
using ScrapSaucer.Engine.Tweens;
using ScrapSaucer.Engine.UI;
using ScrapSaucer.Engine.UIAnimation;

namespace ScrapSaucer.Engine.Tests.Core;

public class WorldSystemsTests
{
    private sealed class PhaseProbe : WorldSystem
    {
        public PhaseProbe(World world, List<string> journal)
            : base(world) => Journal = journal;

        public List<string> Journal { get; }

        public override void DeliverInput() => Journal.Add("system.DeliverInput");

        public override void AfterFixedStep() => Journal.Add("system.AfterFixedStep");

        public override void AfterUpdate(float deltaTime) => Journal.Add("system.AfterUpdate");

        public override void AdvanceTweens(float deltaTime) => Journal.Add("system.AdvanceTweens");

        public override void AfterLateUpdate(float deltaTime) => Journal.Add("system.AfterLateUpdate");
    }

    /// <summary>
    /// Overrides no phase. Being a separate type from PhaseProbe, it lets the late and wrong-world
    /// cases add a PhaseProbe without also breaking the one-per-type rule.
    /// </summary>
    private sealed class OtherProbe : WorldSystem
    {
        public OtherProbe(World world)
            : base(world)
        {
        }
    }

    [Fact]
    public void EveryWorldHasTheEngineSystemsInFrameOrderWhoeverTouchesThemFirst()
    {
        var world = new World(1);
        // Touches the system that is last in the expected order first, so order of first use would
        // show up as a wrong list.
        _ = world.Effects;

        Assert.Equal<Type>(
            [typeof(UISystem), typeof(InputState), typeof(PhysicsSystem), typeof(NavigationSystem), typeof(TweenSystem), typeof(UIAnimationSystem), typeof(ParticleSystems), typeof(EffectsServices)],
            world.Systems.Select(s => s.GetType()));
        // The properties must return the very instances in the list, not others of the same type.
        Assert.Equal<WorldSystem>(
            [world.UI, world.Input, world.Physics, world.Navigation, world.Tweens, world.UIAnimations, world.Particles, world.Effects],
            world.Systems);
        Assert.Same(world.UI, world.GetSystem<UISystem>());
    }

    [Fact]
    public void AnAddedSystemRunsAfterTheEnginesInEachPhaseOfTheFrame()
    {
        var journal = new List<string>();
        var world = new World(1);
        var probe = world.AddSystem(new PhaseProbe(world, journal));
        var recorder = new GameObject("r").AddComponent<Recorder>();
        recorder.Journal = journal;
        recorder.Label = "b";
        // Drops whatever was written during setup, leaving the entries of one frame.
        journal.Clear();

        world.Step(0.02f);

        Assert.Same(probe, world.Systems[^1]);
        // A 0.02 s frame contains one fixed step here, so each fixed entry appears once. In each
        // pair the component's hook comes before the system's matching After call.
        Assert.Equal<string>(
            ["b.Start", "system.DeliverInput", "b.FixedUpdate", "system.AfterFixedStep", "b.Update", "system.AfterUpdate", "system.AdvanceTweens", "b.LateUpdate", "system.AfterLateUpdate"],
            journal);
    }

    [Theory]
    [InlineData("after the first step", "too late")]
    [InlineData("a second of its type", "already has")]
    [InlineData("made for another world", "another world")]
    public void ASystemThatWouldUnsettleTheOrderIsRefused(string which, string message)
    {
        var world = new World(1);
        var other = new World(2);
        world.AddSystem(new OtherProbe(world));
        var count = world.Systems.Count;
        Action add = which switch
        {
            "after the first step" => () =>
            {
                // The step belongs inside the action, since it is what closes the world to new
                // systems.
                world.Step(0.02f);
                world.AddSystem(new PhaseProbe(world, new List<string>()));
            }
            ,
            "a second of its type" => () => world.AddSystem(new OtherProbe(world)),
            _ => () => world.AddSystem(new PhaseProbe(other, new List<string>())),
        };

        // Accepts any exception type; the message is what tells the three refusals apart.
        var error = Assert.ThrowsAny<Exception>(add);

        Assert.Contains(message, error.Message, StringComparison.Ordinal);
        Assert.Equal(count, world.Systems.Count);
    }
}
