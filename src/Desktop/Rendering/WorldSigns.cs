using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.UI;

namespace ScrapSaucer.Desktop.Rendering;

/// <summary>
/// World-space labels and sprites: labels as textured quads baked once per change, sprites as tessellated shapes,
/// either facing the camera or lying in their object's x-y plane. Drawn after the opaque world, depth tested but
/// not depth written, so their clear pixels never hide what is behind them; signs facing the camera are drawn over
/// everything, so no building or saucer hides a label.
/// </summary>
public sealed class WorldSigns : IDisposable
{
    private readonly Dictionary<TextRenderer3D, SignUse> _signs = new();
    private readonly List<SignTexture> _bakes = new();
    private readonly List<TextRenderer3D> _stale = new();
    private readonly List<Vector2> _triangles = new(256);
    private readonly Utf8Cache _text = new();
    private readonly FontSet _fonts;
    private readonly DrawStats _stats;
    private int _frame;
    private int[] _order = new int[64];
    private float[] _orderDepth = new float[64];
    private int _orderCount;

    public WorldSigns(FontSet fonts, DrawStats stats)
    {
        _fonts = fonts;
        _stats = stats;
    }

    private const int KeepHiddenFrames = 600;

    /// <summary>Bakes changed labels and frees those gone for a while. Outside 3D mode.</summary>
    public void Prepare(World world)
    {
        _frame++;
        var ui = world.GetSystem<UISystem>();
        if (ui is not null)
        {
            var texts = ui.WorldTexts;
            for (var i = 0; i < texts.Count; i++)
            {
                var sign = texts[i];
                ref var use = ref CollectionsMarshal.GetValueRefOrAddDefault(_signs, sign, out _);
                use.LastFrame = _frame;
                if (sign.Text.Length > 0 && use.Bake?.Shows(sign) != true)
                {
                    use.Bake = BakeFor(sign, use.Bake);
                }
            }
        }

        // A sign hidden for a moment (a label that comes and goes) keeps its texture, so showing it again bakes
        // and allocates nothing; one gone for good lets its texture go, which is freed after a while unused.
        foreach (var (sign, use) in _signs)
        {
            if (_frame - use.LastFrame > KeepHiddenFrames || sign.IsDestroyed)
            {
                _stale.Add(sign);
            }
        }

        for (var i = 0; i < _stale.Count; i++)
        {
            Release(_signs[_stale[i]].Bake);
            _signs.Remove(_stale[i]);
        }

        _stale.Clear();
        for (var i = _bakes.Count - 1; i >= 0; i--)
        {
            if (_bakes[i].Users == 0 && _frame - _bakes[i].IdleSince > KeepHiddenFrames)
            {
                _bakes[i].Dispose();
                _bakes.RemoveAt(i);
            }
        }
    }

    /// <summary>
    /// The texture for the sign's new look: one another sign already shows, else its own redrawn when no other sign
    /// uses it, else a spare or a new one. A street of alike lock plates is drawn once, not once a plate.
    /// </summary>
    private SignTexture BakeFor(TextRenderer3D sign, SignTexture? current)
    {
        SignTexture? found = null;
        SignTexture? spare = null;
        foreach (var bake in _bakes)
        {
            if (bake.Shows(sign))
            {
                found = bake;
                break;
            }

            spare ??= bake.Users == 0 ? bake : null;
        }

        if (found is null)
        {
            if (current is { Users: 1 })
            {
                current.Bake(sign, _fonts, _text);
                return current;
            }

            found = spare;
            if (found is null)
            {
                found = new SignTexture();
                _bakes.Add(found);
            }

            found.Bake(sign, _fonts, _text);
        }

        Release(current);
        found.Users++;
        return found;
    }

    private void Release(SignTexture? bake)
    {
        if (bake is not null && --bake.Users == 0)
        {
            bake.IdleSince = _frame;
        }
    }

    /// <summary>Signs and sprites wholly outside it are skipped; labels kept on screen are always drawn.</summary>
    public ViewFrustum Frustum { get; set; } = ViewFrustum.Everything;

    /// <summary>Inside 3D mode; <paramref name="cameraRight"/> and <paramref name="cameraUp"/> in engine space.</summary>
    public void Draw(World world, Camera3D camera, Vector3 eye, Vector3 forward, Vector3 cameraRight, Vector3 cameraUp)
    {
        var ui = world.GetSystem<UISystem>();
        if (ui is null || (ui.WorldSprites.Count == 0 && ui.WorldTexts.Count == 0))
        {
            return;
        }

        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        var sprites = ui.WorldSprites;
        var texts = ui.WorldTexts;
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        _stats.CountBatch();
        for (var i = 0; i < sprites.Count; i++)
        {
            if (!sprites[i].Billboard)
            {
                DrawSprite(sprites[i], cameraRight, cameraUp);
            }
        }

        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        // Signs that face the camera (labels, lock plates) are read, not seen: nothing in the world may hide them.
        // Without the depth test they are drawn far to near, so a nearer sign covers a farther one whole.
        Rlgl.DisableDepthTest();
        SortSigns(sprites, texts, eye, forward);
        for (var i = 0; i < _orderCount; i++)
        {
            var item = _order[i];
            if (item >= 0)
            {
                Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
                DrawSprite(sprites[item], cameraRight, cameraUp);
                Rlgl.SetTexture(0);
            }
            else
            {
                DrawText(texts[~item], cameraRight, cameraUp);
            }
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>Fills the draw order with billboard sprites (their index) and texts (the index's complement), farthest first.</summary>
    private void SortSigns(IReadOnlyList<SpriteRenderer> sprites, IReadOnlyList<TextRenderer3D> texts, Vector3 eye, Vector3 forward)
    {
        var needed = sprites.Count + texts.Count;
        if (_order.Length < needed)
        {
            _order = new int[needed * 2];
            _orderDepth = new float[needed * 2];
        }

        _orderCount = 0;
        for (var i = 0; i < sprites.Count; i++)
        {
            if (sprites[i].Billboard)
            {
                _order[_orderCount] = i;
                _orderDepth[_orderCount++] = -SignDepth(sprites[i].Transform, eye, forward, 0.001f + i * 1e-6f);
            }
        }

        for (var i = 0; i < texts.Count; i++)
        {
            _order[_orderCount] = ~i;
            _orderDepth[_orderCount++] = -SignDepth(texts[i].Transform, eye, forward, 0.002f);
        }

        Array.Sort(_orderDepth, _order, 0, _orderCount);
    }

    public void Dispose()
    {
        foreach (var bake in _bakes)
        {
            bake.Dispose();
        }

        _bakes.Clear();
        _signs.Clear();
    }

    /// <summary>
    /// The depth a sign is sorted by. A piece of a sign (a label or icon on a billboard plate) takes its plate's depth,
    /// a hair nearer, so it draws right after its plate from whatever side the camera looks.
    /// </summary>
    private static float SignDepth(Engine.Core.Transform transform, Vector3 eye, Vector3 forward, float pieceBias)
    {
        var parent = transform.Parent;
        if (parent is not null && parent.GameObject.GetComponent<SpriteRenderer>() is { Billboard: true })
        {
            return Vector3.Dot(parent.Position - eye, forward) - pieceBias;
        }

        return Vector3.Dot(transform.Position - eye, forward);
    }

    private void DrawSprite(SpriteRenderer sprite, Vector3 cameraRight, Vector3 cameraUp)
    {
        var color = sprite.Color;
        if (color.A <= 0.004f)
        {
            return;
        }

        var size = sprite.Size;
        var reach = size.Length() * 0.5f * MathF.Max(MathF.Abs(sprite.Transform.LossyScale.X), MathF.Abs(sprite.Transform.LossyScale.Y));
        if (!Frustum.Sees(sprite.Transform.Position, reach))
        {
            return;
        }

        ShapeTessellator.Tessellate(
            sprite.Shape,
            new Rect(-size * 0.5f, size),
            sprite.CornerRadius,
            sprite.RingThickness,
            sprite.FillMethod,
            sprite.FillOrigin,
            sprite.FillAmount,
            sprite.FillClockwise,
            _triangles);
        if (_triangles.Count == 0)
        {
            return;
        }

        var offset = Vector3.Zero;
        if (sprite.Billboard && !LaidOut(sprite.Transform, sprite.LayoutOffset, sprite.LayoutHidden, out offset))
        {
            return;
        }

        var transform = sprite.Transform;
        var matrix = transform.LocalToWorldMatrix;
        var center = transform.Position + offset;
        var scale = transform.LossyScale;
        var right = cameraRight * scale.X;
        var up = cameraUp * scale.Y;
        var tint = Colors.ToRaylib(color);
        Rlgl.CheckRenderBatchLimit(_triangles.Count);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        for (var v = 0; v < _triangles.Count; v++)
        {
            var local = _triangles[v];
            var world = sprite.Billboard
                ? center + right * local.X + up * local.Y
                : Vector3.Transform(new Vector3(local.X, local.Y, 0f), matrix);
            var gl = ViewSpace.ToGl(world);
            Rlgl.TexCoord2f(0.5f, 0.5f);
            Rlgl.Vertex3f(gl.X, gl.Y, gl.Z);
        }

        Rlgl.End();
    }

    private struct SignUse
    {
        public SignTexture? Bake;
        public int LastFrame;
    }

    private void DrawText(TextRenderer3D sign, Vector3 cameraRight, Vector3 cameraUp)
    {
        if (sign.Text.Length == 0 || sign.Color.A <= 0.004f || !_signs.TryGetValue(sign, out var use) || use.Bake is not { } texture)
        {
            return;
        }

        var offset = Vector3.Zero;
        if (sign.Billboard && !LaidOut(sign.Transform, sign.LayoutOffset, sign.LayoutHidden, out offset))
        {
            return;
        }

        var transform = sign.Transform;
        var scale = transform.LossyScale;
        var unitsPerPixel = sign.FontSize / SignTexture.PixelsPerLine;
        var halfWidth = texture.PixelSize.X * unitsPerPixel * 0.5f;
        var halfHeight = texture.PixelSize.Y * unitsPerPixel * 0.5f;
        // Never wider than the layout made room for, nor than the plate under it allows.
        var fit = MathF.Min(1f, sign.LayoutSize.X * 0.5f / halfWidth);
        // A far label is drawn larger so it stays readable; the layout made room for that size.
        var grow = sign.Billboard && !WorldLabelLayout.IsPieceOfPlate(transform) ? sign.LayoutScale : 1f;
        halfWidth *= fit * grow;
        halfHeight *= fit * grow;
        var right = (sign.Billboard ? cameraRight : transform.Right) * (halfWidth * scale.X);
        var up = (sign.Billboard ? cameraUp : transform.Up) * (halfHeight * scale.Y);
        var center = transform.Position + offset;
        if (!sign.KeepOnScreen && !Frustum.Sees(center, (right + up).Length()))
        {
            return;
        }

        var alpha = (byte)Math.Clamp((int)(sign.Color.A * 255f), 0, 255);

        Rlgl.SetTexture(texture.Texture.Id);
        _stats.CountBatch();
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, alpha);
        // The texture was drawn upside down: its top row sits at v = 1.
        Corner(center - right + up, 0f, 1f);
        Corner(center - right - up, 0f, 0f);
        Corner(center + right - up, 1f, 0f);
        Corner(center + right + up, 1f, 1f);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>
    /// Where the label layout put a billboard: its own offset, or its plate's for a piece of a plate. False when the
    /// layout found no room for it.
    /// </summary>
    private static bool LaidOut(Engine.Core.Transform transform, Vector3 ownOffset, bool ownHidden, out Vector3 offset)
    {
        if (WorldLabelLayout.IsPieceOfPlate(transform) && transform.Parent!.GameObject.GetComponent<SpriteRenderer>() is { } plate)
        {
            offset = plate.LayoutOffset;
            return !plate.LayoutHidden;
        }

        offset = ownOffset;
        return !ownHidden;
    }

    private static void Corner(Vector3 engine, float u, float v)
    {
        var gl = ViewSpace.ToGl(engine);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(gl.X, gl.Y, gl.Z);
    }
}
