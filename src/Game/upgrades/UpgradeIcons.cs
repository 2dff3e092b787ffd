/*
 * Draws an upgrade row's badge picture as child shapes under the badge it is given. Draw picks a
 * routine by the row's caption, and the routines place plates, circles and the shared Bar and
 * Chevron strokes at offsets from the badge's centre. Nothing is remembered between calls, so
 * drawing twice on one badge would stack two sets of shapes.
 */
using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.UI;
using ScrapSaucer.Game.Look;

namespace ScrapSaucer.Game.Upgrades;

/// <summary>
/// The pictures on the upgrade rows' badges, drawn from plain shapes so each upgrade reads at a glance: speed lines
/// and chevrons, a horseshoe magnet, a stack of crates, an arrow up, a little saucer.
/// </summary>
internal static class UpgradeIcons
{
    private static readonly Color Ink = Palette.Paper;

    /// <summary>Draws the icon for the row's caption into a badge of about 110 units; unknown captions get their initial.</summary>
    public static void Draw(Transform badge, string caption)
    {
        switch (caption)
        {
            // These labels must match the captions UpgradeScreenBuilder passes to its rows, letter
            // case included; a renamed caption falls through to the initial.
            case "SPEED":
                Speed(badge);
                break;
            case "STRENGTH":
                Magnet(badge);
                break;
            case "CAPACITY":
                Crates(badge);
                break;
            case "HEIGHT":
                ArrowUp(badge);
                break;
            case "UNITS":
                Saucer(badge);
                break;
            default:
                // The range takes the first character, so "MAGIC" gives "M"; an empty caption
                // would throw here.
                Ui.Label(badge, "Initial", caption[..1], Ui.Center, new Vector2(0f, 4f), new Vector2(110f, 110f), 66f, Palette.Paper);
                break;
        }
    }

    private static void Speed(Transform badge)
    {
        // A quarter turn clockwise makes both chevrons point right, with the two bars trailing on
        // the left.
        Chevron(badge, new Vector2(-8f, 0f), 90f);
        Chevron(badge, new Vector2(20f, 0f), 90f);
        Bar(badge, new Vector2(-36f, 14f), new Vector2(22f, 8f), 0f);
        Bar(badge, new Vector2(-40f, -14f), new Vector2(16f, 8f), 0f);
    }

    private static void Magnet(Transform badge)
    {
        // The band's middle lies at radius 33 - 18 / 2 = 24, which is why the legs below stand at
        // x -24 and 24 and are 18 wide.
        var arc = Ui.Plate(badge, "Magnet Arc", Ui.Center, new Vector2(0f, 6f), new Vector2(66f, 66f), Ink, 0f);
        arc.Shape = ImageShape.Ring;
        arc.RingThickness = 18f;
        arc.FillMethod = FillMethod.Radial360;
        arc.FillOrigin = FillOrigin.Left;
        arc.FillAmount = 0.5f;
        Bar(badge, new Vector2(-24f, -14f), new Vector2(18f, 26f), 0f);
        Bar(badge, new Vector2(24f, -14f), new Vector2(18f, 26f), 0f);
        Ui.Plate(badge, "Magnet Tip", Ui.Center, new Vector2(-24f, -32f), new Vector2(18f, 12f), Palette.PlateShade, 2f);
        Ui.Plate(badge, "Magnet Tip", Ui.Center, new Vector2(24f, -32f), new Vector2(18f, 12f), Palette.PlateShade, 2f);
    }

    private static void Crates(Transform badge)
    {
        // Crates 32 wide at x -17 and 17 leave a gap of 2; the upper one spans y 1 to 31, clear of
        // the lower tops at -3.
        Ui.Plate(badge, "Crate", Ui.Center, new Vector2(-17f, -18f), new Vector2(32f, 30f), Ink, 5f);
        Ui.Plate(badge, "Crate", Ui.Center, new Vector2(17f, -18f), new Vector2(32f, 30f), Ink, 5f);
        Ui.Plate(badge, "Crate", Ui.Center, new Vector2(0f, 16f), new Vector2(32f, 30f), Ink, 5f);
    }

    private static void ArrowUp(Transform badge)
    {
        Chevron(badge, new Vector2(0f, 14f), 0f);
        Bar(badge, new Vector2(0f, -10f), new Vector2(14f, 40f), 0f);
        Bar(badge, new Vector2(0f, -36f), new Vector2(50f, 8f), 0f);
    }

    private static void Saucer(Transform badge)
    {
        Ui.Circle(badge, "Dome", Ui.Center, new Vector2(0f, 8f), 34f, Ink);
        // A corner radius of 11 is half the hull's height, so its ends are fully round.
        Ui.Plate(badge, "Hull", Ui.Center, new Vector2(0f, -6f), new Vector2(76f, 22f), Ink, 11f);
        Ui.Plate(badge, "Beam", Ui.Center, new Vector2(0f, -30f), new Vector2(22f, 18f), Ink.WithAlpha(0.6f), 4f);
    }

    /// <summary>A chevron pointing up, turned by <paramref name="degrees"/> clockwise.</summary>
    private static void Chevron(Transform badge, Vector2 position, float degrees)
    {
        var holder = Ui.Rect(badge, "Chevron", Ui.Center, position, new Vector2(40f, 40f));
        // Positive z angles turn counterclockwise, so the sign is flipped to keep the parameter
        // clockwise.
        holder.LocalEulerAngles = new Vector3(0f, 0f, -degrees);
        // The strokes lean towards each other and cross at the top, forming the point; turning the
        // holder turns both together.
        Bar(holder, new Vector2(-10f, 0f), new Vector2(12f, 34f), -45f);
        Bar(holder, new Vector2(10f, 0f), new Vector2(12f, 34f), 45f);
    }

    private static void Bar(Transform parent, Vector2 position, Vector2 size, float degrees)
    {
        // Half the shorter side rounds the ends whichever way the bar lies: 12 by 34 gives a
        // radius of 6.
        var bar = Ui.Plate(parent, "Stroke", Ui.Center, position, size, Ink, MathF.Min(size.X, size.Y) * 0.5f);
        bar.Transform.LocalEulerAngles = new Vector3(0f, 0f, degrees);
    }
}
