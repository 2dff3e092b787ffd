using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Storage;
using ScrapSaucer.Engine.UI;
using ScrapSaucer.Game.Collection;
using ScrapSaucer.Game.Content;
using ScrapSaucer.Game.Foundation;
using ScrapSaucer.Game.Levels;
using ScrapSaucer.Game.Player;
using ScrapSaucer.Game.Scenes;
using ScrapSaucer.Game.Session;

namespace ScrapSaucer.Testing;

/// <summary>The real game on the shipped content, played headless at 60 frames per second with scripted input.</summary>
public sealed class PlayFixture : IStepRig
{
    /// <param name="keepTitle">Leave the title card up: until it goes (at the first input) no prompt shows.</param>
    public PlayFixture(IKeyValueStore? store = null, int seed = 3, Action<World>? beforeStart = null, string? contentDirectory = null, int frames = 240, bool keepTitle = false)
    {
        World = GameWorld.Create(seed);
        if (store is not null)
        {
            World.Store = store;
        }

        beforeStart?.Invoke(World);

        Content = GameContent.Load(contentDirectory ?? GameContent.DefaultDirectory());
        Session = GameSession.Start(World, Content);
        Services = Session.Services;
        if (!keepTitle)
        {
            Services.TitleCard.HideNow();
        }

        this.StepUntil(() => World.FindFirstObjectOfType<UFOPlayer>() is not null, 300);
        // Let the day's reveal finish before playing.
        this.StepFrames(frames);
    }

    public World World { get; }

    public GameContent Content { get; }

    public GameSession Session { get; }

    public ServicesScene Services { get; }

    public UFOPlayer Player => World.FindFirstObjectOfType<UFOPlayer>()!;

    public Magnet Magnet => Player._magnet;

    public DaySetter DaySetter => World.FindFirstObjectOfType<DaySetter>()!;

    /// <summary>Steers with the stick until the saucer is over the point, then lets go.</summary>
    public bool FlyTo(Vector3 target, float within = 0.8f, int maxFrames = 1200)
    {
        var arrived = this.StepUntil(() =>
        {
            var offset = target - Player.Transform.Position;
            var flat = new Vector2(offset.X, offset.Z);
            var distance = flat.Length();
            Services.JoyStick.SetExternalDirection(distance <= within ? Vector2.Zero : flat / distance * MathF.Min(1f, 0.3f + distance / 3f));
            return distance <= within;
        }, maxFrames);
        Services.JoyStick.SetExternalDirection(Vector2.Zero);
        return arrived;
    }

    /// <summary>Holds a press on the button's centre for a couple of frames, as a finger would.</summary>
    public void Press(Button button)
    {
        var centre = RectTransformUtility.GetScreenRect(button.GameObject.RectTransform!).Center;
        var ui = World.UI;
        ui.PointerDown(centre);
        this.StepFrames(2);
        ui.PointerUp(centre);
        this.StepFrames(2);
    }
}
