using System.Numerics;
using ScrapSaucer.Engine.Core;
using Camera = ScrapSaucer.Engine.Rendering.Camera;

namespace ScrapSaucer.Game.View;

/// <summary>A level's cameras: the one that follows the saucer, and the orbiting one that shows each new day.</summary>
internal static class CameraBuilder
{
    private static readonly Color Sky = Color.FromHex("#9ED8F0");

    public static FollowCamera Follow(Transform target)
    {
        var go = new GameObject("Main Camera") { Tag = GameObject.MainCameraTag };
        var camera = go.AddComponent<Camera>();
        camera.FieldOfView = 50f;
        camera.Background = Sky;
        var follow = go.AddComponent<FollowCamera>();
        follow._target = target;
        go.Transform.Position = target.Position + new Vector3(0f, 34f, -27f);
        return follow;
    }

    /// <summary>Switched off: it outranks the follow camera while a day's reveal turns it on.</summary>
    public static GameObject Reveal(Transform day, Vector3 centre, Vector3 from)
    {
        var go = new GameObject("Reveal Camera", day);
        var camera = go.AddComponent<Camera>();
        camera.Priority = 10;
        camera.FieldOfView = 55f;
        camera.Background = Sky;
        var orbiter = go.AddComponent<OrbitCamera>();
        orbiter._center = centre;
        orbiter.StartOffset = from - centre;
        go.SetActive(false);
        return go;
    }
}
