using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Input;
using ScrapSaucer.Game.Scenes;

namespace ScrapSaucer.Game.Session;

/// <summary>The frame's back and mute keys, read from the world's input in the step's input phase.</summary>
internal sealed class SessionKeys : WorldSystem
{
    private readonly InputState _input;
    private readonly ServicesScene _services;

    public SessionKeys(World world, ServicesScene services)
        : base(world)
    {
        _input = world.Input;
        _services = services;
    }

    public override void DeliverInput()
    {
        if (_input.Pressed(InputKeys.Back))
        {
            _services.PauseMenu.HandleEscape();
        }

        if (_input.Pressed(InputKeys.Mute))
        {
            _services.SoundSettings.ToggleSound();
        }
    }
}
