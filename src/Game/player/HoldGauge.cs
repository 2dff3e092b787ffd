using System.Globalization;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.UI;
using ScrapSaucer.Game.Collection;

namespace ScrapSaucer.Game.Player;

/// <summary>
/// The hold's fill by the saucer, "7/10", turning red and bigger with "FULL" once no slot is free, and nothing while
/// the hold is empty. The texts of every hold size the capacity groups can give are made at start, so neither
/// counting parts nor a capacity purchase allocates.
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
    [NotCloned]
    private string[]?[] _textsBySlots = [];
    private int _slots = -1;
    private int _held = -1;

    public static string Format(int held, int slots) => held >= slots && slots > 0
        ? string.Format(CultureInfo.InvariantCulture, "{0} {1}/{2}", FullWord, held, slots)
        : string.Format(CultureInfo.InvariantCulture, "{0}/{1}", held, slots);

    protected override void Start()
    {
        if (!Component.IsAlive(_player))
        {
            return;
        }

        // Each capacity shows a prefix of the groups, so the sizes on offer are the running sums of their slots.
        var points = _player._capacitySetter._points;
        var sizes = new int[points.Length + 1];
        for (var i = 0; i < points.Length; i++)
        {
            sizes[i + 1] = sizes[i] + (GameObject.IsAlive(points[i]) ? points[i].Transform.ChildCount : 0);
        }

        _textsBySlots = new string[]?[sizes[^1] + 1];
        for (var i = 0; i < sizes.Length; i++)
        {
            _textsBySlots[sizes[i]] ??= TextsFor(sizes[i]);
        }
    }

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
            _texts = (slots < _textsBySlots.Length ? _textsBySlots[slots] : null) ?? TextsFor(slots);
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

    private static string[] TextsFor(int slots)
    {
        var texts = new string[slots + 1];
        for (var i = 0; i <= slots; i++)
        {
            texts[i] = Format(i, slots);
        }

        return texts;
    }
}
