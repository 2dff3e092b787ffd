/*
 * Queues one textured quad on the ground for each renderer that casts a blob, is lit and passes
 * the frustum test. The constructor uploads a small gradient texture, so it needs a live GL
 * context, and Dispose gives the texture back once. Draw switches render state at the first blob
 * it accepts, lets DrawOne queue the quads in rlgl's batch, then flushes them before putting the
 * state back.
 */
using System.Numerics;
using Raylib_cs;
using ScrapSaucer.Engine.Rendering;

namespace ScrapSaucer.Desktop.Rendering;

/// <summary>
/// Soft dark discs on the ground under renderers that ask for one: a radial-gradient texture on flat quads,
/// blended and depth tested but not depth written, a little above the ground so they never fight it.
/// </summary>
public sealed class ShadowBlobs : IDisposable
{
    public const float GroundHeight = 0f;
    public const float Lift = 0.045f;

    private readonly Texture2D _texture;
    private bool _disposed;

    public ShadowBlobs()
    {
        var image = Raylib.GenImageGradientRadial(64, 64, 0.15f, new Raylib_cs.Color(0, 0, 0, 255), new Raylib_cs.Color(0, 0, 0, 0));
        _texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(_texture, TextureFilter.Bilinear);
    }

    public void Draw(List<MeshRenderer> renderers, DrawStats stats) => Draw(renderers, ViewFrustum.Everything, stats);

    /// <summary>Only the blobs inside <paramref name="frustum"/>: a blob is as wide as its renderer, flat on the ground.</summary>
    public void Draw(List<MeshRenderer> renderers, ViewFrustum frustum, DrawStats stats)
    {
        var any = false;
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (!renderer.CastsShadowBlob || renderer.Unlit)
            {
                continue;
            }

            var world = renderer.WorldMatrix;
            var position = world.Translation;
            // Tested at ground level because the blob lies there however high its renderer is. A
            // unit-scale blob at height 0 has a half diagonal of 0.62 x 1.414, about 0.88, so 0.9
            // must grow if the size in DrawOne does.
            if (!frustum.Sees(new Vector3(position.X, GroundHeight, position.Z), ViewFrustum.ScaledRadius(world, 0.9f)))
            {
                continue;
            }

            // Set up once, at the first visible blob, so a frame without any changes no state and
            // counts no batch.
            if (!any)
            {
                any = true;
                Rlgl.DisableDepthMask();
                Rlgl.DisableBackfaceCulling();
                Rlgl.SetTexture(_texture.Id);
                stats.CountBatch();
            }

            DrawOne(world);
        }

        if (any)
        {
            Rlgl.SetTexture(0);
            // Queued quads take the GL state in force when the batch is flushed, so this must come
            // before culling and depth writes return.
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableBackfaceCulling();
            Rlgl.EnableDepthMask();
        }
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        Raylib.UnloadTexture(_texture);
    }

    private static void DrawOne(Matrix4x4 world)
    {
        var position = world.Translation;
        var height = position.Y - GroundHeight;
        // A renderer more than a quarter unit below the ground gets no blob; smaller dips count as
        // height 0 below.
        if (height < -0.25f)
        {
            return;
        }

        // The lengths of the matrix's first and third rows are the x and z scales, rotation
        // included. The larger one sizes the blob, which keeps it round under uneven scaling.
        var xAxis = new Vector3(world.M11, world.M12, world.M13).Length();
        var zAxis = new Vector3(world.M31, world.M32, world.M33).Length();
        // Height widens and fades the blob: at unit scale and height 5 the radius is 0.62 x 1.2 =
        // 0.744 and alpha 0.5. Alpha stops falling at 0.2, reached at height 20.
        var radius = 0.62f * MathF.Max(xAxis, zAxis) * (1f + MathF.Max(0f, height) * 0.04f);
        var alpha = Math.Clamp(0.6f - MathF.Max(0f, height) * 0.02f, 0.2f, 0.6f);
        var y = GroundHeight + Lift;
        var center = ViewSpace.ToGl(new Vector3(position.X, y, position.Z));
        // Flushes the batch early if four more vertices would not fit, so it has to run before
        // Begin.
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(20, 30, 50, (byte)(alpha * 255f));
        Rlgl.TexCoord2f(0f, 0f);
        Rlgl.Vertex3f(center.X - radius, center.Y, center.Z - radius);
        Rlgl.TexCoord2f(0f, 1f);
        Rlgl.Vertex3f(center.X - radius, center.Y, center.Z + radius);
        Rlgl.TexCoord2f(1f, 1f);
        Rlgl.Vertex3f(center.X + radius, center.Y, center.Z + radius);
        Rlgl.TexCoord2f(1f, 0f);
        Rlgl.Vertex3f(center.X + radius, center.Y, center.Z - radius);
        Rlgl.End();
    }
}
