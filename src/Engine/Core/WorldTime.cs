namespace ScrapSaucer.Engine.Core;

/// <summary>The world's clock. Game time only moves when the world steps, so tests scrub it exactly.</summary>
public sealed class WorldTime
{
    public const float DefaultFixedDeltaTime = 0.02f;

    /// <summary>The frame's game time, or the fixed step while fixed steps and the trigger pass run.</summary>
    public float DeltaTime { get; internal set; }

    /// <summary>The game time of the current frame's step.</summary>
    public float FrameDeltaTime { get; internal set; }

    public float FixedDeltaTime { get; set; } = DefaultFixedDeltaTime;

    /// <summary>Game time in seconds at the end of the current frame. Kept in double so long runs stay exact.</summary>
    public double TimeAsDouble { get; internal set; }

    public float Time => (float)TimeAsDouble;

    /// <summary>Game time reached by fixed steps; trails <see cref="TimeAsDouble"/> by less than one fixed step.</summary>
    public double FixedTimeAsDouble { get; internal set; }

    public int FrameCount { get; internal set; }

    /// <summary>Fixed steps run in one frame at most; a long frame drops the rest so the game cannot spiral.</summary>
    public int MaxFixedStepsPerFrame { get; set; } = 8;

    /// <summary>The frame rate the game asks the host for; -1 lets the host choose.</summary>
    public int TargetFrameRate { get; set; } = -1;

    public bool InFixedStep { get; internal set; }

    /// <summary>
    /// While set, a frame step delivers input and finishes pending starts, destructions and scene loads, but game time,
    /// fixed steps, updates, routines, tweens and late updates all stand still.
    /// </summary>
    public bool Paused { get; set; }
}
