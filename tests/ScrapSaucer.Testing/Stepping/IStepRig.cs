using ScrapSaucer.Engine.Core;

namespace ScrapSaucer.Testing;

/// <summary>A test rig that owns a world and the frame step its tests use; <see cref="StepRigExtensions"/> steps it.</summary>
public interface IStepRig
{
    World World { get; }

    /// <summary>Seconds per frame.</summary>
    float Frame => Stepper.Frame;
}
