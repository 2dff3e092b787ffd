using System.Globalization;
using ScrapSaucer.Engine.UI;
using ScrapSaucer.Game.UI;

namespace ScrapSaucer.Game.Guidance;

/// <summary>The plate that tells the player which strength to buy when only locked buildings are left.</summary>
public sealed class StrengthHintPlate : ShowPlate
{
    public const string Format = "UPGRADE STRENGTH TO {0}";

    internal Text _text = null!;

    public string Text => _text.Value;

    /// <summary>Shows the plate for <paramref name="strength"/>; the words change only when the strength does.</summary>
    public void Show(int strength)
    {
        if (strength != _strength)
        {
            _strength = strength;
            _text.Value = string.Format(CultureInfo.InvariantCulture, Format, strength);
        }

        Show();
    }

    private int _strength = -1;
}
