/*
 * Turns the UI system's draw items into raylib calls, one pass per frame. Draw collects the items,
 * walks them in order and sends each to DrawImage, DrawTriangles or DrawText, then adds the
 * selection frame and flushes before culling comes back on. UseTexture tracks which texture or
 * shape state is current, and it has to run before the drawing it covers because it also switches
 * the flat shader. Layout is worked out in the item's local units and taken to pixels by the
 * item's ToScreen, which carries position and turn. The item list, triangle list and text cache
 * are reused from frame to frame.
 */
using System.Numerics;
using Raylib_cs;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.UI;
using Image = ScrapSaucer.Engine.UI.Image;

namespace ScrapSaucer.Desktop.Rendering;

/// <summary>
/// Draws the UI system's live images and texts over the 3D view, in its draw order. Plates, bars, circles and
/// rings use raylib's shape calls; turned rounded plates and radial cuts of rectangles are tessellated. Dispose before
/// the window closes.
/// </summary>
public sealed class UiRenderer : IDisposable
{
    /// <summary>
    /// Stands for untextured shapes in _currentTexture, beside the real texture ids of the font
    /// atlases.
    /// </summary>
    private const uint ShapesTexture = uint.MaxValue;

    // Room for a full screen of plates and labels (the shop, the level map) from the start.
    private readonly List<UIDrawItem> _items = new(512);
    private readonly List<Vector2> _triangles = new(256);
    private readonly Utf8Cache _text = new();
    private readonly FontSet _fonts;
    private readonly DrawStats _stats;
    private readonly FlatShapeShader _flat = new();
    private readonly List<Text> _allTexts = new(512);
    /// <summary>
    /// The active scene whose labels were last encoded, compared by reference, so warming runs once
    /// per change of scene. Labels created later are encoded when DrawText first asks the cache for
    /// them.
    /// </summary>
    private Engine.Scenes.Scene? _warmedFor;
    private uint _currentTexture;

    public UiRenderer(FontSet fonts, DrawStats stats)
    {
        _fonts = fonts;
        _stats = stats;
    }

    /// <summary>
    /// When a level comes in, every label in the loaded scenes, hidden screens' included, gets its UTF-8 copy, so a
    /// screen's first showing in play (the shop, the level map) makes nothing in that frame.
    /// </summary>
    private void WarmLabels(World world)
    {
        var active = world.Scenes.ActiveScene;
        if (ReferenceEquals(active, _warmedFor))
        {
            return;
        }

        _warmedFor = active;
        world.FindObjectsOfType(_allTexts, includeInactive: true);
        for (var i = 0; i < _allTexts.Count; i++)
        {
            _text.Get(_allTexts[i]);
        }

        // The list outlives the call, so it is emptied to avoid keeping labels of an unloaded
        // scene alive.
        _allTexts.Clear();
    }

    public void Draw(World world)
    {
        var ui = world.GetSystem<UISystem>();
        if (ui is null)
        {
            return;
        }

        // Runs before the empty check, so a level that starts with nothing on screen still gets
        // its labels encoded.
        WarmLabels(world);
        ui.CollectDrawItems(_items);
        if (_items.Count == 0)
        {
            return;
        }

        // Zero matches neither ShapesTexture nor a loaded atlas, so the first item drawn makes
        // UseTexture set the shader and count a batch.
        _currentTexture = 0;
        // The early returns are all above this line; a return added below it would leave culling
        // off for whatever is drawn next.
        Rlgl.DisableBackfaceCulling();
        for (var i = 0; i < _items.Count; i++)
        {
            var item = _items[i];
            var alpha = item.Graphic.Color.A * item.Alpha;
            // About one step of an 8-bit alpha channel (1/255 is 0.0039). A graphic at 0.5 in a
            // group at 0.006 gives 0.003 and is skipped whole, its lip or outline included.
            if (alpha <= 0.004f)
            {
                continue;
            }

            switch (item.Graphic)
            {
                case Image image:
                    UseTexture(ShapesTexture);
                    if (image.LipDepth > 0f && image.LipColor.A > 0f)
                    {
                        // The lip is the same shape moved along screen Y and drawn first, so the
                        // image covers all but the strip that sticks out. A depth of 4 units at
                        // 1.5 pixels per unit moves it 6 pixels.
                        var lip = item.ShiftedOnScreen(new Vector2(0f, image.LipDepth * item.PixelsPerUnit));
                        DrawImage(lip, image, Colors.ToRaylib(image.LipColor, item.Alpha));
                    }

                    DrawImage(item, image, Colors.ToRaylib(image.Color, item.Alpha));
                    break;
                case Text text when text.Length > 0:
                    DrawText(item, text, item.Alpha);
                    break;
                case TriangleImage triangles:
                    UseTexture(ShapesTexture);
                    DrawTriangles(item, triangles, alpha);
                    break;
            }
        }

        DrawSelection(ui);
        // The last item or the selection frame may have left the flat shader on.
        _flat.End();
        // Culling is GL state: flush while it is still off.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        _items.Clear();
    }

    public void Dispose() => _flat.Dispose();

    /// <summary>
    /// Acts only on a change, so neighbours in draw order share a batch: plate, plate, label, plate
    /// counts three.
    /// </summary>
    private void UseTexture(uint texture)
    {
        if (texture != _currentTexture)
        {
            _currentTexture = texture;
            _stats.CountBatch();
            if (texture == ShapesTexture)
            {
                _flat.Begin();
            }
            else
            {
                _flat.End();
            }
        }
    }

    /// <summary>
    /// Picks a direct raylib call where one can express the shape, its fill and its turn. A case
    /// whose guard fails leaves the switch and is tessellated, such as a circle with a horizontal
    /// fill or a rectangle with a radial one.
    /// </summary>
    private void DrawImage(in UIDrawItem item, Image image, Raylib_cs.Color color)
    {
        var size = item.Size;
        var center = item.Center;
        var rotation = item.Rotation;
        var pixelsPerUnit = item.PixelsPerUnit;
        var turned = MathF.Abs(rotation) > 0.01f;
        switch (image.Shape)
        {
            case ImageShape.Circle when image.FillMethod is not (FillMethod.Horizontal or FillMethod.Vertical):
                {
                    var radius = MathF.Min(size.X, size.Y) * 0.5f;
                    if (image.FillMethod == FillMethod.Radial360)
                    {
                        item.GetRadialFillAngles(out var start, out var end);
                        Raylib.DrawCircleSector(center, radius, start, end, 0, color);
                    }
                    else if (MathF.Abs(size.X - size.Y) > 1f && !turned)
                    {
                        // DrawEllipse takes no rotation and only a whole-pixel centre, so turned
                        // shapes and those within a pixel of round use DrawCircleV.
                        Raylib.DrawEllipse((int)center.X, (int)center.Y, size.X * 0.5f, size.Y * 0.5f, color);
                    }
                    else
                    {
                        Raylib.DrawCircleV(center, radius, color);
                    }

                    return;
                }

            case ImageShape.Ring when image.FillMethod is not (FillMethod.Horizontal or FillMethod.Vertical):
                {
                    var outer = MathF.Min(size.X, size.Y) * 0.5f;
                    // A thickness beyond the radius gives a full disc: outer 20 with 15 units at 2
                    // pixels each would be -10, and becomes 0.
                    var inner = MathF.Max(0f, outer - image.RingThickness * pixelsPerUnit);
                    var start = 0f;
                    var end = 360f;
                    if (image.FillMethod == FillMethod.Radial360)
                    {
                        item.GetRadialFillAngles(out start, out end);
                    }

                    if (end > start)
                    {
                        Raylib.DrawRing(center, inner, outer, start, end, 0, color);
                    }

                    return;
                }

            case ImageShape.Rectangle when image.FillMethod != FillMethod.Radial360:
                {
                    var filled = FilledScreenRect(item, out var filledCenter);
                    if (filled.X > 0f && filled.Y > 0f)
                    {
                        // DrawRectanglePro places the origin point at the rectangle's position and
                        // turns about it, so the centre with half the size as origin turns the bar
                        // about its own middle.
                        Raylib.DrawRectanglePro(new Rectangle(filledCenter.X, filledCenter.Y, filled.X, filled.Y), filled * 0.5f, rotation, color);
                    }

                    return;
                }

            case ImageShape.RoundedRectangle when !turned && image.FillMethod != FillMethod.Radial360:
                {
                    var filled = FilledScreenRect(item, out var filledCenter);
                    if (filled.X <= 0f || filled.Y <= 0f)
                    {
                        return;
                    }

                    var radius = image.CornerRadius * pixelsPerUnit;
                    // Roundness is the corner radius over half the shorter side: 12 pixels on a
                    // 100 by 40 plate gives 24 / 40 = 0.6. The filled size is used, so a bar only
                    // 10 pixels wide clamps to 1 and has round ends.
                    var roundness = Math.Clamp(2f * radius / MathF.Min(filled.X, filled.Y), 0f, 1f);
                    var rect = new Rectangle(filledCenter.X - filled.X * 0.5f, filledCenter.Y - filled.Y * 0.5f, filled.X, filled.Y);
                    Raylib.DrawRectangleRounded(rect, roundness, 8, color);
                    return;
                }
        }

        DrawTessellated(item, image, color);
    }

    /// <summary>Pixel size and centre of the part of the rectangle a bar fill covers (all of it without one).</summary>
    private static Vector2 FilledScreenRect(in UIDrawItem item, out Vector2 center)
    {
        var local = item.LocalRect;
        var filled = item.FilledLocalRect;
        center = item.ToScreen(filled.Center);
        // Pixels per local unit on each axis: 200 units shown over 300 pixels gives 1.5, so a half
        // fill of 100 units covers 150. An axis without size gives 0, which the callers skip,
        // instead of a division by zero.
        var scale = new Vector2(
            local.Width > 0f ? item.Size.X / local.Width : 0f,
            local.Height > 0f ? item.Size.Y / local.Height : 0f);
        return filled.Size * scale;
    }

    /// <summary>
    /// Tessellates in local space and converts each corner with ToScreen, which is how turned
    /// shapes come out right.
    /// </summary>
    private void DrawTessellated(in UIDrawItem item, Image image, Raylib_cs.Color color)
    {
        ShapeTessellator.Tessellate(
            image.Shape,
            item.LocalRect,
            image.CornerRadius,
            image.RingThickness,
            image.FillMethod,
            image.FillOrigin,
            image.FillAmount,
            image.FillClockwise,
            _triangles);
        for (var i = 0; i + 2 < _triangles.Count; i += 3)
        {
            // Culling is off for the UI pass, so the mirrored winding does not matter.
            Raylib.DrawTriangle(item.ToScreen(_triangles[i]), item.ToScreen(_triangles[i + 1]), item.ToScreen(_triangles[i + 2]), color);
        }
    }

    /// <summary>A bright frame round what the keys have selected, so the player sees what Enter presses.</summary>
    private void DrawSelection(UISystem ui)
    {
        if (ui.Selected is not { } selected || !selected.ActiveInHierarchy || selected.RectTransform is not { } rect
            || !RectTransformUtility.TryGetScreenRect(rect, out var screen))
        {
            return;
        }

        UseTexture(ShapesTexture);
        // The margin is 8% of the height but at least 6 pixels: 50 high gives 6, 100 high gives 8.
        var grow = MathF.Max(6f, screen.Height * 0.08f);
        var frame = new Rectangle(screen.Min.X - grow, screen.Min.Y - grow, screen.Width + grow * 2f, screen.Height + grow * 2f);
        // Works out to a corner radius of 1.5 times the margin until it clamps. With a margin of 8
        // and a shorter side of 116, roundness is 24 / 116, a radius of 12.
        var roundness = MathF.Min(1f, 0.5f * 2f * grow * 3f / MathF.Max(1f, MathF.Min(frame.Width, frame.Height)));
        Raylib.DrawRectangleRoundedLinesEx(frame, roundness, 8, MathF.Max(3f, grow * 0.6f), new Raylib_cs.Color(255, 214, 10, 255));
    }

    /// <summary>
    /// Corners are fractions of the local rectangle, three for each colour, so the corner list must
    /// hold at least three times as many entries as the colour list.
    /// </summary>
    private static void DrawTriangles(in UIDrawItem item, TriangleImage image, float alpha)
    {
        var local = item.LocalRect;
        var corners = image.Corners;
        var colors = image.Colors;
        var tint = image.Color;
        for (var t = 0; t < colors.Count; t++)
        {
            var c = colors[t];
            // Only the tint's red, green and blue are multiplied here; its alpha is already in the
            // alpha passed by Draw.
            var color = Colors.ToRaylib(new Engine.Core.Color(c.R * tint.R, c.G * tint.G, c.B * tint.B, c.A), alpha);
            var a = item.ToScreen(local.Min + corners[3 * t] * local.Size);
            var b = item.ToScreen(local.Min + corners[3 * t + 1] * local.Size);
            var d = item.ToScreen(local.Min + corners[3 * t + 2] * local.Size);
            Raylib.DrawTriangle(a, b, d, color);
        }
    }

    private void DrawText(in UIDrawItem item, Text text, float groupAlpha)
    {
        var pixelsPerUnit = item.PixelsPerUnit;
        var pixelSize = text.FontSize * pixelsPerUnit;
        if (pixelSize < 1f)
        {
            return;
        }

        var font = _fonts.Get(text.Bold);
        UseTexture(font.Texture.Id);
        var spacing = _fonts.Spacing(pixelSize);
        var utf8 = _text.Get(text);
        var measured = _text.Measure(text, font, pixelSize, spacing);
        // Text never leaves its rectangle: a line too long for it, at any window size, is drawn smaller.
        var fit = MathF.Min(
            measured.X > item.Size.X && item.Size.X > 0f ? item.Size.X / measured.X : 1f,
            measured.Y > item.Size.Y && item.Size.Y > 0f ? item.Size.Y / measured.Y : 1f);
        // Text 300 pixels wide in a 200 pixel box goes from size 24 to 16. It is measured again
        // rather than scaled, because the line gap is cut to whole pixels and does not shrink in
        // exact proportion.
        if (fit < 1f)
        {
            pixelSize *= fit;
            spacing = _fonts.Spacing(pixelSize);
            measured = _text.Measure(text, font, pixelSize, spacing);
        }

        var local = item.LocalRect;
        // The measured size is in pixels while alignment is done in local units, so it is
        // converted back first.
        var scaleX = local.Width > 0f ? item.Size.X / local.Width : pixelsPerUnit;
        var width = scaleX > 0f ? measured.X / scaleX : 0f;
        var height = measured.Y / pixelsPerUnit;
        var x = text.Alignment switch
        {
            TextAlignment.UpperLeft or TextAlignment.MiddleLeft or TextAlignment.LowerLeft => local.Min.X,
            TextAlignment.UpperRight or TextAlignment.MiddleRight or TextAlignment.LowerRight => local.Max.X - width,
            _ => local.Center.X - width * 0.5f,
        };
        // Local Y grows upwards and text runs down from its top edge, so lower alignment adds the
        // height: a bottom at 0 and a height of 20 put the top at 20.
        var top = text.Alignment switch
        {
            TextAlignment.UpperLeft or TextAlignment.UpperCenter or TextAlignment.UpperRight => local.Max.Y,
            TextAlignment.LowerLeft or TextAlignment.LowerCenter or TextAlignment.LowerRight => local.Min.Y + height,
            _ => local.Center.Y + height * 0.5f,
        };
        var topLeft = item.ToScreen(new Vector2(x, top));
        var centred = text.Alignment is TextAlignment.UpperCenter or TextAlignment.MiddleCenter or TextAlignment.LowerCenter;
        // A block width of 0 makes the painter draw the text in one call without centring its
        // lines. The outline's alpha also takes the text colour's alpha, so a label and its
        // outline fade together.
        TextPainter.DrawCentredLines(
            font,
            utf8,
            topLeft,
            centred ? measured.X : 0f,
            item.Rotation,
            pixelSize,
            spacing,
            Colors.ToRaylib(text.Color, groupAlpha),
            text.Outline,
            Colors.ToRaylib(text.OutlineColor, groupAlpha * text.Color.A),
            _fonts.OutlineOf(text.Bold));
    }
}
