namespace ScrapSaucer.Testing;

/// <summary>The <see cref="Stepper"/> on a rig's own world at the rig's own frame step.</summary>
public static class StepRigExtensions
{
    public static void StepFrames(this IStepRig rig, int frames = 1) => rig.World.StepFrames(frames, rig.Frame);

    public static void StepSeconds(this IStepRig rig, float seconds) => rig.World.StepSeconds(seconds, rig.Frame);

    public static bool StepUntil(this IStepRig rig, Func<bool> condition, int maxFrames) =>
        rig.World.StepUntil(condition, maxFrames, rig.Frame);

    public static bool StepUntil(this IStepRig rig, Func<bool> condition, int maxFrames, out int frames) =>
        rig.World.StepUntil(condition, maxFrames, out frames, rig.Frame);
}
