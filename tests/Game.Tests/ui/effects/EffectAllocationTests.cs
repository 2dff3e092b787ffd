/*
 * Checks that stepping a world with playing confetti, a flickering glow and a camera following a
 * moving target allocates nothing. The scene is built and run for ten frames first, and only then
 * are 120 frames and one confetti replay measured, so that setup and first-use allocations stay
 * out of the count.
 */
using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Rendering;
using ScrapSaucer.Engine.UI;
using ScrapSaucer.Game.Foundation;
using ScrapSaucer.Game.Look;
using ScrapSaucer.Game.Scenes;
using ScrapSaucer.Game.Session;
using ScrapSaucer.Game.UI;
using ScrapSaucer.Game.View;

namespace ScrapSaucer.Game.Tests.UI.Effects;

public class EffectAllocationTests
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void ConfettiFlickeringGlowsAndTheLeadingCameraAllocateNothingPerFrame()
    {
        var world = GameWorld.Create(2);
        var canvas = Ui.Canvas("Win Canvas", sortOrder: 30);
        var confetti = ConfettiBuilder.Build(canvas, onQuota: null, onShow: true);

        var glow = new GameObject("glow");
        // The glow stays inactive until its Flicker has both arrays, so enabling finds them
        // filled.
        glow.SetActive(false);
        var renderer = glow.AddComponent<MeshRenderer>();
        var sprite = glow.AddComponent<SpriteRenderer>();
        var flicker = glow.AddComponent<Flicker>();
        flicker._renderers = [renderer];
        flicker._sprites = [sprite];
        glow.SetActive(true);

        var saucer = new GameObject("saucer").Transform;
        new GameObject("camera").AddComponent<FollowCamera>()._target = saucer;

        void Run(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                saucer.Position += new Vector3(0.1f, 0f, 0.05f);
                world.Step(Frame);
            }
        }

        Run(10);
        Assert.True(confetti.IsPlaying);
        Assert.Equal(0, ThreadAllocations.During(() =>
        {
            Run(60);
            confetti.Play();
            Run(60);
        }));
        Assert.True(confetti.IsPlaying);
        // An alpha away from 1 shows that the flicker really ran; an idle effect would pass the
        // zero count too.
        Assert.NotEqual(1f, renderer.Color.A);
    }
}
