using ScrapSaucer.Engine.Core;
using ScrapSaucer.Game.Foundation;
using ScrapSaucer.Game.Session;

namespace ScrapSaucer.Game.Settings;

/// <summary>
/// The settings in force for a run and where they are kept. The host installs it with the loaded file before the
/// game starts; without a host (tests, tools) it holds defaults and keeps them in memory only.
/// </summary>
public sealed class PlayerSettings : WorldSystem
{
    private SettingsFile? _file;
    private bool _installed;

    internal PlayerSettings(World world)
        : base(world)
    {
    }

    /// <summary>Defaults until the host installs the loaded file.</summary>
    public GameSettings Current { get; private set; } = new();

    /// <summary>False when the host found no sound device; the settings screen says so.</summary>
    public bool SoundDevice { get; set; } = true;

    /// <summary>The multisampling the window opened with, which an "auto" setting resolves to; off without a window.</summary>
    public AntiAliasing AntiAliasingInForce { get; set; } = AntiAliasing.Off;

    /// <summary>The player confirmed a progress reset; the host ends the run, clears the progress and starts again.</summary>
    public bool ProgressResetRequested { get; private set; }

    /// <summary>Raised after any setting changed, so every screen showing one can follow.</summary>
    public event Action? onChanged;

    public static PlayerSettings Of(World world) => GameWorld.SystemOf<PlayerSettings>(world);

    /// <summary>Puts the loaded settings and their file in force, once and before the world's first step.</summary>
    public static PlayerSettings Install(World world, GameSettings settings, SettingsFile? file)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var installed = Of(world);
        if (installed._installed || world.Time.FrameCount > 0)
        {
            throw new InvalidOperationException("The settings are installed once, before the game starts.");
        }

        installed._installed = true;
        installed.Current = settings;
        installed._file = file;
        return installed;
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
