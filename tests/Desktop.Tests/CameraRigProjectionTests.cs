/*
 * Projects the same world points twice, once by raylib with the view taken from the camera rig and
 * once by the game's own screen projection, and requires the two pixels to agree within one pixel.
 * Tall, wide and very wide windows are tried, since the aspect ratio enters both calculations.
 */
using System.Numerics;
using Raylib_cs;
using ScrapSaucer.Desktop.Rendering;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Game.View;
using EngineCamera = ScrapSaucer.Engine.Rendering.Camera;

namespace ScrapSaucer.Desktop.Tests;

/// <summary>The picture raylib draws through the camera rig puts world points where the game's own projection says.</summary>
public sealed class CameraRigProjectionTests
{
    [Theory]
    [InlineData(720, 1280)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void RaylibAndTheGameProjectAWorldPointToTheSamePixel(int width, int height)
    {
        var world = new World(1);
        var cameraObject = new GameObject("camera") { Tag = GameObject.MainCameraTag };
        var camera = cameraObject.AddComponent<EngineCamera>();
        camera.FieldOfView = 50f;
        cameraObject.Transform.Position = new Vector3(12f, 40f, -18f);
        cameraObject.Transform.Rotation = ScrapSaucer.Engine.Core.Transform.LookRotation(new Vector3(0.1f, -36f, 22f), Vector3.UnitY);
        world.Step(1f / 60f);
        Assert.True(CameraRig.TryGetView(world, out var view, out _, out _));

        // The camera's line of sight meets the ground near x 12.1, z 6.4, so these points lie
        // around the middle of the picture at differing heights and depths.
        Vector3[] points = [new(12f, 0f, 4f), new(20f, 8f, 10f), new(0f, 0f, 25f), new(14f, 3f, -2f)];
        foreach (var point in points)
        {
            var drawn = Raylib.GetWorldToScreenEx(ViewSpace.ToGl(point), view, width, height);
            var viewport = ScreenProjection.ToViewport(camera, point, (float)width / height)!.Value;
            // Viewport height grows upwards and pixel rows grow downwards, hence the flip: 0.25 in
            // a window 1280 high is row 960.
            var expected = new Vector2(viewport.X * width, (1f - viewport.Y) * height);
            Assert.True(Vector2.Distance(drawn, expected) < 1f, $"{point}: drawn at {drawn}, projected at {expected}");
        }
    }
}
