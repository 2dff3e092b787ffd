using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Rendering;

namespace ScrapSaucer.Game.View;

/// <summary>The one light of the run: a warm low sun from the south-west over a cool sky ambient.</summary>
internal static class SunBuilder
{
    public static DirectionalLight Build()
    {
        var sun = new GameObject("Sun");
        sun.Transform.EulerAngles = new Vector3(52f, -35f, 0f);
        var light = sun.AddComponent<DirectionalLight>();
        light.Color = Color.FromHex("#FFF4E0");
        light.Intensity = 0.62f;
        light.Ambient = Color.FromHex("#6B7A94");
        return light;
    }
}
