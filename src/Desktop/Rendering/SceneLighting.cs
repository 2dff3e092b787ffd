using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Rendering;

namespace ScrapSaucer.Desktop.Rendering;

/// <summary>The frame's light: the first live directional light, or a soft default sun when there is none.</summary>
public readonly record struct SceneLighting(
    Vector3 Direction,
    Vector3 Color,
    Vector3 SkyAmbient,
    Vector3 GroundAmbient,
    Vector3 FogColor,
    float FogDensity)
{
    public const float DefaultFogDensity = 0.0065f;

    /// <summary>
    /// How far from the camera the fog has all but swallowed a colour (less than half a step of 255 left): anything
    /// wholly beyond it draws as the background, so it need not be drawn. The shader's fog is 1 - exp(-(d k)^2).
    /// </summary>
    public float OpaqueFogDistance => FogDensity > 0f ? MathF.Sqrt(MathF.Log(510f)) / FogDensity : float.PositiveInfinity;

    public static SceneLighting From(World world, Engine.Core.Color background)
    {
        var fog = new Vector3(background.R, background.G, background.B);
        var lights = world.Rendering.Lights;
        if (lights.Count == 0)
        {
            var sun = Vector3.Normalize(new Vector3(-0.4f, -1f, 0.55f));
            return new SceneLighting(sun, new Vector3(0.6f), new Vector3(0.6f, 0.63f, 0.7f), new Vector3(0.42f, 0.4f, 0.38f), fog, DefaultFogDensity);
        }

        var light = lights[0];
        var direction = light.Transform.Forward;
        direction = direction.LengthSquared() > 1e-8f ? Vector3.Normalize(direction) : -Vector3.UnitY;
        var color = new Vector3(light.Color.R, light.Color.G, light.Color.B) * light.Intensity;
        var sky = new Vector3(light.Ambient.R, light.Ambient.G, light.Ambient.B);
        // The ground bounces a warmer, darker share of the sky.
        var ground = sky * new Vector3(0.78f, 0.72f, 0.62f);
        return new SceneLighting(direction, color, sky, ground, fog, DefaultFogDensity);
    }
}
