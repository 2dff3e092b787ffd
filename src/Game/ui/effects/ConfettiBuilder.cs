using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.UI;
using ScrapSaucer.Game.Levels;
using ScrapSaucer.Game.Look;

namespace ScrapSaucer.Game.UI;

/// <summary>Confetti over a canvas: call after the canvas's own content, so the pieces fly in front of it.</summary>
internal static class ConfettiBuilder
{
    private const int Pieces = 70;
    private static readonly Color[] Colours = [Palette.Accent, Palette.Go, Palette.Stop, Palette.Reach, Color.FromHex("#B15CFF"), Palette.Paper];

    public static Confetti Build(Canvas canvas, DayFiller? onQuota, bool onShow)
    {
        var pieces = new RectTransform[Pieces];
        for (var i = 0; i < Pieces; i++)
        {
            var size = i % 3 == 0 ? new Vector2(30f, 16f) : new Vector2(20f, 26f);
            // Pieces alternate between the two fountains: colour by pairs, so both get every colour.
            var piece = Ui.Plate(canvas.Transform, "Confetti", Vector2.Zero, Vector2.Zero, size, Colours[(i / 2) % Colours.Length], i % 4 == 0 ? 10f : 3f);
            piece.GameObject.SetActive(false);
            pieces[i] = piece.GameObject.RectTransform!;
        }

        // Wired before it comes alive: a canvas already on screen would enable the component at once.
        var wasActive = canvas.GameObject.ActiveSelf;
        canvas.GameObject.SetActive(false);
        var confetti = canvas.GameObject.AddComponent<Confetti>();
        confetti._canvas = canvas;
        confetti._pieces = pieces;
        confetti._dayFiller = onQuota;
        confetti._playOnEnable = onShow;
        canvas.GameObject.SetActive(wasActive);
        return confetti;
    }
}
