/*
 * Builds an inactive heap of loose bodies under an owner, which a breakable object keeps as its
 * parts. Pieces fill a near-square grid over the footprint, row by row. Shape, colour, height,
 * offset and tilt all come from the piece's index, so no random state is involved.
 */
using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Physics;
using ScrapSaucer.Engine.Rendering;
using ScrapSaucer.Game.Collection;
using ScrapSaucer.Game.Look;

namespace ScrapSaucer.Game.City;

/// <summary>The collectable parts an object breaks into: a low heap of bricks, panels and roof pieces in its colours.</summary>
internal static class PartsHeap
{
    public static GameObject Build(Transform owner, int count, Vector2 footprint, Color body, Color trim, Color roof)
    {
        var heap = new GameObject("Parts", owner);
        heap.SetActive(false);
        // The square root rounded up: 10 parts give 4 columns. Max keeps the divisor below at 1
        // when count is 0.
        var columns = Math.Max(1, (int)MathF.Ceiling(MathF.Sqrt(count)));
        // At least 0.9, the collider's width, so a small footprint spreads its heap wider: 2 by
        // 3.8 in 4 columns gives 0.9 by 0.95.
        var spacing = new Vector2(MathF.Max(0.9f, footprint.X / columns), MathF.Max(0.9f, footprint.Y / columns));
        for (var i = 0; i < count; i++)
        {
            var row = i / columns;
            var column = i % columns;
            var jitter = new Vector2(Shapes.Hash01(i, 11) - 0.5f, Shapes.Hash01(i, 12) - 0.5f) * 0.4f;
            var x = (column - (columns - 1) * 0.5f) * spacing.X + jitter.X;
            var z = (row - (columns - 1) * 0.5f) * spacing.Y + jitter.Y;
            // Heights cycle through 0.35, 0.5 and 0.65.
            var layer = i % 3;
            var piece = new GameObject($"Part {i}", heap.Transform);
            piece.Transform.LocalPosition = new Vector3(x, 0.35f + layer * 0.15f, z);
            piece.Transform.LocalEulerAngles = new Vector3(Shapes.Hash01(i, 13) * 30f - 15f, Shapes.Hash01(i, 14) * 360f, Shapes.Hash01(i, 15) * 30f - 15f);
            var (kind, size, colour) = (i % 4) switch
            {
                0 => (MeshKind.Box, new Vector3(0.8f, 0.55f, 0.55f), body),
                1 => (MeshKind.Box, new Vector3(0.9f, 0.2f, 0.7f), trim),
                2 => (MeshKind.Cone, new Vector3(0.8f, 0.6f, 0.8f), roof),
                _ => (MeshKind.Box, new Vector3(0.6f, 0.6f, 0.6f), Shapes.Shade(body, 0.85f)),
            };
            Shapes.AddMesh(piece, kind, size, colour).CastsShadowBlob = false;
            piece.AddComponent<Rigidbody>();
            piece.AddComponent<BoxCollider>().Size = new Vector3(0.9f, 0.9f, 0.9f);
            piece.AddComponent<Part>();
        }

        return heap;
    }
}
