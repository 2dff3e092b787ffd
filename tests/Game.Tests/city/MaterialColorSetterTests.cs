/*
 * Checks that a renderer's colour jumps to the disabled one but fades to the enabled one, and that
 * a property the material lacks is left alone.
 */
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Rendering;
using ScrapSaucer.Game.City;
using ScrapSaucer.Game.Foundation;
using ScrapSaucer.Game.Session;

namespace ScrapSaucer.Game.Tests.City;

public class MaterialColorSetterTests
{
    private static readonly MaterialSetterData Data = new()
    {
        Duration = 1f,
        EnableColor = new Color(0f, 1f, 0f, 1f),
        DisableColor = new Color(0.2f, 0.2f, 0.2f, 1f),
    };

    [Fact]
    public void DisableSetsTheColourAtOnceAndEnableFadesToItsColourOverTheDuration()
    {
        var world = GameWorld.Create(1);
        var renderer = new GameObject("house").AddComponent<MeshRenderer>();
        var setter = new MaterialColorSetter(renderer, Data, Building.Property);

        setter.SetDisableMaterial();
        Assert.Equal(Data.DisableColor, renderer.Color);

        setter.SetEnableMaterial();
        // 30 frames fall inside the fade, where green lies between 0.2 and 1. The 31 that follow
        // make 61, one beyond the midpoint doubled, so the end colour must be exact.
        world.StepFrames(30);

        Assert.InRange(renderer.Color.G, 0.21f, 0.99f);
        world.StepFrames(31);

        Assert.Equal(Data.EnableColor, renderer.Color);
    }

    [Fact]
    public void APropertyTheMaterialDoesNotHaveChangesNothing()
    {
        var world = GameWorld.Create(1);
        var renderer = new GameObject("house").AddComponent<MeshRenderer>();
        var setter = new MaterialColorSetter(renderer, Data, ShaderProperty.ToId("_EmissionColor"));

        setter.SetDisableMaterial();
        setter.SetEnableMaterial();
        // Longer than the 1 second fade, so a colour change started by mistake would have shown by
        // now.
        world.Step(1.5f);

        Assert.Equal(Color.White, renderer.Color);
        // Confirms that the other test uses a different property from the one tried here.
        Assert.Equal(ShaderProperty.ToId("_Color"), Building.Property);
    }
}
