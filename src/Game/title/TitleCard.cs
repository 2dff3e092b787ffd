using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.UI;
using ScrapSaucer.Game.Player;

namespace ScrapSaucer.Game.Title;

/// <summary>
/// The game's name and how to fly, shown from the first frame until the first input (a press, a drag, a key or a
/// stick, the bot's steering too), then faded out. It never takes presses, so the first press also steers.
/// </summary>
public sealed class TitleCard : Behaviour
{
    internal CanvasGroup _group = null!;
    internal float _fadeSeconds = 0.45f;
    private UserInput _userInput = null!;

    public bool Dismissed { get; private set; }

    public void Construct(UserInput userInput)
    {
        _userInput = userInput;
    }

    /// <summary>Gone at once, for a screen opening over it while time stands still and no fade could run.</summary>
    public void HideNow()
    {
        Dismissed = true;
        GameObject.SetActive(false);
    }

    protected override void Update()
    {
        if (!Dismissed && (World.UI.IsPointerDown || _userInput.JoyStick.IsMove))
        {
            Dismissed = true;
        }

        if (!Dismissed)
        {
            return;
        }

        _group.Alpha -= _fadeSeconds > 0f ? Time.DeltaTime / _fadeSeconds : 1f;
        if (_group.Alpha <= 0f)
        {
            GameObject.SetActive(false);
        }
    }
}
