using ScrapSaucer.Engine.Core;

namespace ScrapSaucer.Game.Settings;

/// <summary>
/// The settings in force for a run and where they are kept. The host installs it with the loaded file before the
/// game starts; without a host (tests, tools) it holds defaults and keeps them in memory only.
/// </summary>
public sealed class PlayerSettings : WorldSystem
{
    private readonly SettingsFile? _file;

    private PlayerSettings(World world, GameSettings current, SettingsFile? file)
        : base(world)
    {
        Current = current;
        _file = file;
    }

    public GameSettings Current { get; }

    /// <summary>False when the host found no sound device; the settings screen says so.</summary>
    public bool SoundDevice { get; set; } = true;

    /// <summary>The multisampling the window opened with, which an "auto" setting resolves to; off without a window.</summary>
    public AntiAliasing AntiAliasingInForce { get; set; } = AntiAliasing.Off;

    /// <summary>The player confirmed a progress reset; the host ends the run, clears the progress and starts again.</summary>
    public bool ProgressResetRequested { get; private set; }

    /// <summary>Raised after any setting changed, so every screen showing one can follow.</summary>
    public event Action? onChanged;

    public static PlayerSettings Of(World world) =>
        world.GetSystem<PlayerSettings>() ?? world.AddSystem(new PlayerSettings(world, new GameSettings(), null));

    public static PlayerSettings Install(World world, GameSettings settings, SettingsFile? file)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(settings);
        if (world.GetSystem<PlayerSettings>() is not null)
        {
            throw new InvalidOperationException("The settings are installed once, before the game starts.");
        }

        return world.AddSystem(new PlayerSettings(world, settings, file));
    }

    /// <summary>Tells the screens; call <see cref="Save"/> when the change should reach the disk.</summary>
    public void Changed() => onChanged?.Invoke();

    public void Save() => _file?.Save(Current);

    public void RequestProgressReset()
    {
        ProgressResetRequested = true;
        World.RequestQuit();
    }
}
