using System.Globalization;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.UI;
using ScrapSaucer.Game.Collection;

namespace ScrapSaucer.Game.Player;

/// <summary>
/// The hold's fill by the saucer, "7/10", turning red and bigger with "FULL" once no slot is free, and nothing while
/// the hold is empty. The texts for the
/// current hold size are made when the size changes, so counting parts allocates nothing.
/// </summary>
public sealed class HoldGauge : Behaviour
{
    public const string FullWord = "FULL";

    internal Magnet _magnet = null!;
    internal UFOPlayer _player = null!;
    internal TextRenderer3D _label = null!;
    internal Color _color = Color.White;
    internal Color _fullColor = new(1f, 0.3f, 0.3f);
    internal float _fontSize = 0.8f;
    internal float _fullFontSize = 1.05f;

    private string[] _texts = [];
    private int _slots = -1;
    private int _held = -1;

    public static string Format(int held, int slots) => held >= slots && slots > 0
        ? string.Format(CultureInfo.InvariantCulture, "{0} {1}/{2}", FullWord, held, slots)
        : string.Format(CultureInfo.InvariantCulture, "{0}/{1}", held, slots);

    protected override void LateUpdate()
    {
        if (!Component.IsAlive(_magnet) || !Component.IsAlive(_label) || !Component.IsAlive(_player))
        {
            return;
        }

        var slots = _player._capacitySetter.SlotCount;
        if (slots != _slots)
        {
            _slots = slots;
            _held = -1;
            _texts = new string[slots + 1];
            for (var i = 0; i <= slots; i++)
            {
                _texts[i] = Format(i, slots);
            }
        }

        var held = Math.Clamp(slots - _magnet._partsStacker.FreeCount, 0, slots);
        if (held == _held)
        {
            return;
        }

        _held = held;
        var full = held >= slots && slots > 0;
        // An empty hold says nothing: the label would only clutter the view over signs and buildings.
        _label.Text = held == 0 ? string.Empty : _texts[held];
        _label.Color = full ? _fullColor : _color;
        _label.FontSize = full ? _fullFontSize : _fontSize;
    }
}
