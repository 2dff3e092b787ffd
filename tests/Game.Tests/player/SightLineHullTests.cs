using System.Numerics;
using ScrapSaucer.Engine.Physics;
using ScrapSaucer.Game.Tests.Scenes;
using ScrapSaucer.Game.View;

namespace ScrapSaucer.Game.Tests.Player;

/// <summary>
/// What the eye sees is where the magnet works: the hull, projected through the camera the host draws with, covers
/// the ground point of the magnet's trigger and the reach ring drawn on it, at every window shape, heading and height.
/// </summary>
public sealed class SightLineHullTests
{
    // Half the classic hull's width; the rim reaches a little further.
    private const float HullRadius = 2.1f;

    private static readonly (int Width, int Height)[] Windows = [(720, 1280), (1280, 720), (1080, 1080), (2560, 1080), (600, 1400)];

    [Theory]
    [InlineData(8f)]
    [InlineData(13f)]
    public void TheHullCoversItsContactPointOnScreenWhileFlyingEveryWay(float flyHeight)
    {
        var play = new PlayFixture();
        var player = play.Player;
        player._playerHeightFly = flyHeight;
        player.SetFlyHeight();
        play.StepFrames(40);

        var trigger = player._magnet.GetComponent<BoxCollider>()!;
        var ring = Child(player.Transform, "Magnet Reach");
        var worst = 0f;
        for (var heading = 0; heading < 8; heading++)
        {
            var angle = heading * MathF.PI / 4f;
            var stick = new Vector2(MathF.Sin(angle), MathF.Cos(angle));
            foreach (var direction in (ReadOnlySpan<Vector2>)[stick, -stick])
            {
                play.Services.JoyStick.SetExternalDirection(direction);
                // Long enough for the view to lead and the hull to lean into the flight.
                play.StepFrames(45);
                var camera = play.World.Rendering.ActiveCamera!;
                var hull = player._model.Position;
                var contact = trigger.Transform.Position + trigger.Center;
                contact.Y = player.Transform.Position.Y;
                foreach (var (width, height) in Windows)
                {
                    var size = new Vector2(width, height);
                    var aspect = (float)width / height;
                    var hullPixel = Pixel(camera, hull, aspect, size);
                    var across = Vector2.Distance(Pixel(camera, hull - camera.Transform.Right * HullRadius, aspect, size), Pixel(camera, hull + camera.Transform.Right * HullRadius, aspect, size));
                    foreach (var point in (ReadOnlySpan<Vector3>)[contact, ring.Position])
                    {
                        var off = Vector2.Distance(hullPixel, Pixel(camera, point, aspect, size));
                        worst = MathF.Max(worst, off / across);
                        Assert.True(off <= across / 4f, $"at {width}x{height}, heading {heading * 45}°, height {flyHeight}: the ground point is {off:0} px from the hull's centre, the hull {across:0} px wide");
                    }
                }
            }
        }

        play.Services.JoyStick.SetExternalDirection(Vector2.Zero);
        Assert.True(worst > 0f);
    }

    private static Engine.Core.Transform Child(Engine.Core.Transform parent, string name)
    {
        for (var i = 0; i < parent.ChildCount; i++)
        {
            if (parent.GetChild(i).GameObject.Name == name)
            {
                return parent.GetChild(i);
            }
        }

        throw new InvalidOperationException($"no child {name}");
    }

    private static Vector2 Pixel(Engine.Rendering.Camera camera, Vector3 world, float aspect, Vector2 size)
    {
        var viewport = ScreenProjection.ToViewport(camera, world, aspect);
        Assert.True(viewport.HasValue, "the point is behind the camera");
        return new Vector2(viewport!.Value.X * size.X, (1f - viewport.Value.Y) * size.Y);
    }
}
