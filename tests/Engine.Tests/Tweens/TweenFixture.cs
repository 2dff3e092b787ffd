using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Tweens;

namespace ScrapSaucer.Engine.Tests.Tweens;

/// <summary>A world with one object to tween and a log of callbacks in the order they ran.</summary>
internal sealed class TweenFixture : IStepRig
{
    public const float Frame = 1f / 60f;

    public TweenFixture(int seed = 1)
    {
        World = new World(seed);
        Target = new GameObject("target").Transform;
    }

    public World World { get; }

    float IStepRig.Frame => Frame;

    public Transform Target { get; }

    public TweenSystem Tweens => World.Tweens;

    public List<string> Log { get; } = new();

    /// <summary>Hooks every callback of the tween to the log.</summary>
    public Tween Logged(Tween tween) => tween
        .OnUpdate(() => Log.Add("update"))
        .OnRewind(() => Log.Add("rewind"))
        .OnComplete(() => Log.Add("complete"))
        .OnPause(() => Log.Add("pause"));

    /// <summary>Steps until the tween stops playing and returns the frames it took.</summary>
    public int StepUntilStopped(Tween tween, float dt = Frame, int limit = 10_000)
    {
        World.StepUntil(() => !tween.IsPlaying, limit, out var frames, dt);
        return frames;
    }

    public int Count(string entry)
    {
        var n = 0;
        foreach (var line in Log)
        {
            if (line == entry)
            {
                n++;
            }
        }

        return n;
    }

    /// <summary>The log without the per-frame update lines.</summary>
    public List<string> Events()
    {
        var result = new List<string>();
        foreach (var line in Log)
        {
            if (line != "update")
            {
                result.Add(line);
            }
        }

        return result;
    }

    public static void Near(float expected, float actual, float tolerance = 1e-5f) =>
        Assert.True(MathF.Abs(expected - actual) <= tolerance, $"expected {expected}, got {actual}");

    public static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-5f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
