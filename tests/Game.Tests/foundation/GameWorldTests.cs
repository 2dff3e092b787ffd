/*
 * Checks what `GameWorld.Create` adds to a bare engine `World` and how the game's systems behave
 * when looked up or installed. A bare `World` serves as the reference in the first test and as the
 * failing case in the second. The last test covers when `PlayerSettings.Install` is allowed: once
 * per world, and only before its first step.
 */
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Game.AnalyticsEvents;
using ScrapSaucer.Game.Foundation;
using ScrapSaucer.Game.Session;
using ScrapSaucer.Game.Settings;

namespace ScrapSaucer.Game.Tests.Foundation;

public class GameWorldTests
{
    /// <summary>
    /// Does nothing as a system; the test only looks for its type in the list.
    /// </summary>
    private sealed class AnalyticsProbe : WorldSystem
    {
        public AnalyticsProbe(World world)
            : base(world)
        {
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheGamesSystemsFollowTheEnginesInOneOrder(bool withAnalyticsWriter)
    {
        // The engine's part is read from a bare world instead of being written out, so this test
        // goes on working when the engine gains a system.
        var engineOnly = new World(1).Systems.Select(s => s.GetType());
        var world = GameWorld.Create(1, withAnalyticsWriter ? w => new AnalyticsProbe(w) : null);

        Type[] game = withAnalyticsWriter
            ? [typeof(RunFigures), typeof(PlayerSettings), typeof(AnalyticsProbe)]
            : [typeof(RunFigures), typeof(PlayerSettings)];
        Assert.Equal(engineOnly.Concat(game), world.Systems.Select(s => s.GetType()));
        // Counting back by the number of game systems, 3 with the writer and 2 without, lands on
        // the first of them in both cases.
        Assert.Same(world.Systems[^game.Length], RunFigures.Of(world));
    }

    [Theory]
    [InlineData(nameof(RunFigures))]
    [InlineData(nameof(PlayerSettings))]
    public void AWorldTheGameDidNotMakeSaysSoInsteadOfGrowingTheSystem(string system)
    {
        var world = new World(1);
        Action lookUp = system == nameof(RunFigures) ? () => RunFigures.Of(world) : () => PlayerSettings.Of(world);

        var error = Assert.Throws<InvalidOperationException>(lookUp);

        Assert.Contains(system, error.Message, StringComparison.Ordinal);
        Assert.Contains("GameWorld.Create", error.Message, StringComparison.Ordinal);
        // A bare world has 8 systems, and the failed lookup must not have added one. This number
        // has to follow any change in the engine's own set.
        Assert.Equal(8, world.Systems.Count);
    }

    [Fact]
    public void TheLoadedSettingsAreInstalledOnceAndBeforeTheFirstStep()
    {
        var world = GameWorld.Create(1);
        var defaults = PlayerSettings.Of(world).Current;
        var loaded = new GameSettings { Volume = 0.25f, Muted = true };

        var installed = PlayerSettings.Install(world, loaded, file: null);

        Assert.Same(PlayerSettings.Of(world), installed);
        Assert.Same(loaded, installed.Current);
        Assert.NotSame(defaults, installed.Current);
        // The first install used up the only chance, even though the world has not stepped yet.
        Assert.Throws<InvalidOperationException>(() => PlayerSettings.Install(world, new GameSettings(), file: null));

        var stepped = GameWorld.Create(2);
        stepped.Step(1f / 60f);
        Assert.Throws<InvalidOperationException>(() => PlayerSettings.Install(stepped, loaded, file: null));
        // The refused install must also leave the settings in force as they were.
        Assert.NotSame(loaded, PlayerSettings.Of(stepped).Current);
    }
}
