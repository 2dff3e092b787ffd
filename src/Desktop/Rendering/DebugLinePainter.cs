using System.Numerics;
using Raylib_cs;
using ScrapSaucer.Engine.Rendering;

namespace ScrapSaucer.Desktop.Rendering;

/// <summary>The development view's world lines, drawn over the scene (no depth test) so nothing hides them.</summary>
public static class DebugLinePainter
{
    // Just above the roads, which sit a few centimetres over the ground.
    private static readonly Vector3 Lift = new(0f, 0.12f, 0f);

    public static void Draw(DebugLines lines, DrawStats stats)
    {
        if (!lines.Visible || lines.Lines.Count == 0)
        {
            return;
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        var all = lines.Lines;
        for (var i = 0; i < all.Count; i++)
        {
            var line = all[i];
            if (lines.IsLive(line))
            {
                Raylib.DrawLine3D(ViewSpace.ToGl(line.From + Lift), ViewSpace.ToGl(line.To + Lift), Colors.ToRaylib(line.Color));
            }
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        stats.CountBatch();
    }
}
