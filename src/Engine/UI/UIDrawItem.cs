using System.Numerics;
using ScrapSaucer.Engine.Core;

namespace ScrapSaucer.Engine.UI;

/// <summary>
/// One live graphic to draw, with its placement on screen. Screen pixels: origin top-left, y down.
/// <see cref="LocalToScreen"/> maps the graphic's rectangle frame (canvas units, origin at its pivot, y up) to pixels,
/// with the canvas scale, every ancestor's rotation and scale, and the y flip included.
/// </summary>
public readonly struct UIDrawItem
{
    internal UIDrawItem(Graphic graphic, Canvas canvas, Matrix3x2 localToScreen, Rect localRect, float alpha, bool blocksRaycasts)
    {
        Graphic = graphic;
        Canvas = canvas;
        LocalToScreen = localToScreen;
        LocalRect = localRect;
        Alpha = alpha;
        BlocksRaycasts = blocksRaycasts;
    }

    /// <summary>An <see cref="Image"/> or a <see cref="Text"/>.</summary>
    public Graphic Graphic { get; }

    /// <summary>The outermost canvas it is drawn in.</summary>
    public Canvas Canvas { get; }

    public Matrix3x2 LocalToScreen { get; }

    /// <summary>The rectangle in its own frame (canvas units, y up).</summary>
    public Rect LocalRect { get; }

    /// <summary>Product of the live canvas groups above it: multiply it into the colour's alpha.</summary>
    public float Alpha { get; }

    /// <summary>No live canvas group above it turns raycasts off.</summary>
    public bool BlocksRaycasts { get; }

    /// <summary>Centre of the rectangle in pixels.</summary>
    public Vector2 Center => Vector2.Transform(LocalRect.Center, LocalToScreen);

    /// <summary>Width and height in pixels before rotation.</summary>
    public Vector2 Size => new(AxisX.Length() * LocalRect.Width, AxisY.Length() * LocalRect.Height);

    /// <summary>Degrees, clockwise on screen (the sense of the host's rotated rectangle, texture and text calls).</summary>
    public float Rotation => MathF.Atan2(LocalToScreen.M12, LocalToScreen.M11) * (180f / MathF.PI);

    /// <summary>Pixels per canvas unit along the rectangle's height: a font size in canvas units times this is pixels.</summary>
    public float PixelsPerUnit => AxisY.Length();

    /// <summary>Axis-aligned pixel bounds of the (possibly rotated) rectangle; Min is the top-left corner.</summary>
    public Rect ScreenBounds
    {
        get
        {
            var r = LocalRect;
            var a = ToScreen(r.Min);
            var b = ToScreen(new Vector2(r.Max.X, r.Min.Y));
            var c = ToScreen(r.Max);
            var d = ToScreen(new Vector2(r.Min.X, r.Max.Y));
            var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
            var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
            return new Rect(min, max - min);
        }
    }

    private Vector2 AxisX => new(LocalToScreen.M11, LocalToScreen.M12);

    private Vector2 AxisY => new(LocalToScreen.M21, LocalToScreen.M22);

    public Vector2 ToScreen(Vector2 localPoint) => Vector2.Transform(localPoint, LocalToScreen);

    /// <summary>The same item moved on screen by some pixels: hosts draw lips and drop shadows with it.</summary>
    public UIDrawItem ShiftedOnScreen(Vector2 pixels) =>
        new(Graphic, Canvas, LocalToScreen * Matrix3x2.CreateTranslation(pixels), LocalRect, Alpha, BlocksRaycasts);

    /// <summary>Whether a pixel lies on the rectangle, rotation and scale included; a rectangle scaled to nothing contains nothing.</summary>
    public bool ContainsScreenPoint(Vector2 screenPoint) =>
        Matrix3x2.Invert(LocalToScreen, out var toLocal) && LocalRect.Contains(Vector2.Transform(screenPoint, toLocal));

    /// <summary>For an image: the filled part of <see cref="LocalRect"/> of a bar fill (the whole rectangle otherwise).</summary>
    public Rect FilledLocalRect => Graphic is Image image
        ? UIFill.FilledRect(LocalRect, image.FillMethod, image.FillOrigin, image.FillAmount)
        : LocalRect;

    /// <summary>For a radial image: the filled arc in screen degrees, start ≤ end (see <see cref="UIFill.RadialAngles"/>).</summary>
    public void GetRadialFillAngles(out float startDegrees, out float endDegrees)
    {
        if (Graphic is Image image)
        {
            UIFill.RadialAngles(image.FillOrigin, image.FillClockwise, image.FillAmount, Rotation, out startDegrees, out endDegrees);
        }
        else
        {
            startDegrees = 0f;
            endDegrees = 360f;
        }
    }
}
