/*
 * Tests the platform services a world holds and a recording analytics SDK. Haptics and camera
 * shake go through the Effects of the world built for each test, with time advanced by stepping
 * it; the SDK test needs no world.
 */
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Platform;

namespace ScrapSaucer.Engine.Tests.Effects;

public sealed class EffectsServicesTests
{
    private readonly World _world = new(1);

    [Fact]
    public void TheHapticsSeamReachesTheCurrentWorldsService()
    {
        var haptics = new RecordingHaptics();
        _world.Effects.Haptics = haptics;

        Haptics.Play(HapticPreset.Selection);
        Haptics.Play(HapticPreset.LightImpact);

        Assert.Equal(new[] { HapticPreset.Selection, HapticPreset.LightImpact }, haptics.Played);
        // Assigning null puts the silent NullHaptics instance in place, so the static call that
        // follows still has a target.
        _world.Effects.Haptics = null!;
        Haptics.Play(HapticPreset.Success);
        Assert.Same(NullHaptics.Instance, _world.Effects.Haptics);
    }

    [Fact]
    public void AWeakerShakeDoesNotCutAStrongOneShortAndShakesFadeOut()
    {
        var services = _world.Effects;
        services.RequestCameraShake(1f, 1f);
        _world.Step(0.25f);

        services.RequestCameraShake(0.5f, 2f);
        // After 0.25 s of a 1 s shake, strength 1 has faded to 0.75, so a request for 0.5 is
        // ignored.
        Assert.Equal(0.75f, services.CameraShakeStrength, 4);

        // Compared with what remains, 0.75, not with the initial 1, so 0.9 takes over.
        services.RequestCameraShake(0.9f, 1f);
        Assert.Equal(0.9f, services.CameraShakeStrength, 4);

        _world.Step(1f);
        Assert.Equal(0f, services.CameraShakeStrength);
    }

    [Fact]
    public void RecordingSdkRaisesItsEventOnInitialisationAndWritesCallsInvariantly()
    {
        var sdk = new RecordingAnalyticsSdk();
        var raised = 0;
        sdk.Initialized += () => raised++;
        Assert.False(sdk.IsInitialized);

        sdk.CompleteInitialization();
        sdk.ResourceFlow(ResourceFlowKind.Sink, "Coins", 10f, 100.5f, AnalyticsReason.Progression, null);
        sdk.ItemUpgraded(ItemUpgradeKind.Upgrade, "Strength", 3, AnalyticsReason.Progression, null);

        Assert.True(sdk.IsInitialized);
        Assert.Equal(1, raised);
        // A null last argument is written as "-", and 100.5 keeps its point whatever the machine's
        // culture.
        Assert.Equal(new[] { "ResourceFlow Sink Coins 10 100.5 Progression -", "ItemUpgraded Upgrade Strength 3 Progression -" }, sdk.Lines());
    }
}
