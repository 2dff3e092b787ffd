using System.Numerics;
using ScrapSaucer.Desktop.Rendering;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Rendering;
using ScrapSaucer.Engine.Scenes;

namespace ScrapSaucer.Desktop.Hosting;

/// <summary>
/// For measuring only: when a level loads, adds still copies of every mesh of its city beside it, so a run can show how
/// the drawing cost grows with the number of objects. The copies take no part in play.
/// </summary>
internal static class CityCopies
{
    // Gap between the real city's box and a copy's, so the edges never touch.
    private const float Margin = 8f;

    public static void Attach(World world, int copies)
    {
        if (copies <= 1)
        {
            return;
        }

        world.Scenes.SceneLoaded += scene =>
        {
            if (!scene.IsPersistent)
            {
                // Copied at the level's first frame, once the days not yet begun are hidden: what is drawn is copied.
                new GameObject(scene, "City Copier").AddComponent<Copier>().Copies = copies;
            }
        };
    }

    /// <summary>
    /// The offset of copy <paramref name="copy"/> (from 1): cells of a grid as large as the city plus a margin, ring by
    /// ring round the real city, so no copy overlaps it or another copy.
    /// </summary>
    public static Vector3 Offset(int copy, Vector2 citySize)
    {
        var ring = 1;
        var index = copy - 1;
        while (index >= 8 * ring)
        {
            index -= 8 * ring;
            ring++;
        }

        // Walk the ring's square edge: 2 ring cells per side, starting at its lower left corner.
        var side = index / (2 * ring);
        var along = index % (2 * ring) - ring;
        var (x, z) = side switch
        {
            0 => (along, -ring),
            1 => (ring, along),
            2 => (-along, ring),
            _ => (-ring, -along),
        };
        return new Vector3(x * (citySize.X + Margin), 0f, z * (citySize.Y + Margin));
    }

    private static void Copy(Scene scene, int copies)
    {
        var originals = new List<(MeshRenderer Renderer, Vector3 Position, Quaternion Rotation, Vector3 Scale)>();
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        var live = scene.World.Rendering.MeshRenderers;
        for (var i = 0; i < live.Count; i++)
        {
            var renderer = live[i];
            var placement = renderer.Transform.LocalToWorldMatrix;
            // Only placements a transform can hold again exactly: a hidden (zero-scaled) or sheared one would come
            // back as a stray shape.
            if (renderer.GameObject.Scene != scene || !Matrix4x4.Decompose(placement, out var scale, out var rotation, out var position)
                || !IsExact(placement, scale, rotation, position))
            {
                continue;
            }

            originals.Add((renderer, position, rotation, scale));
            var reach = ViewFrustum.ScaledRadius(renderer.WorldMatrix, 0.5f);
            var centre = renderer.WorldMatrix.Translation;
            min = Vector2.Min(min, new Vector2(centre.X - reach, centre.Z - reach));
            max = Vector2.Max(max, new Vector2(centre.X + reach, centre.Z + reach));
        }

        if (originals.Count == 0)
        {
            return;
        }

        var size = max - min;
        for (var copy = 1; copy < copies; copy++)
        {
            var offset = Offset(copy, size);
            var root = new GameObject(scene, $"City Copy {copy}");
            foreach (var (renderer, position, rotation, scale) in originals)
            {
                var go = new GameObject(scene, renderer.Name, root.Transform);
                go.Transform.LocalPosition = position + offset;
                go.Transform.LocalRotation = rotation;
                go.Transform.LocalScale = scale;
                var clone = go.AddComponent<MeshRenderer>();
                clone.Mesh = renderer.Mesh;
                clone.Custom = renderer.Custom;
                clone.Color = renderer.Color;
                clone.Size = renderer.Size;
                clone.Offset = renderer.Offset;
                clone.Unlit = renderer.Unlit;
                clone.CastsShadowBlob = renderer.CastsShadowBlob;
            }
        }
    }

    private static bool IsExact(Matrix4x4 placement, Vector3 scale, Quaternion rotation, Vector3 position)
    {
        if (MathF.Min(MathF.Abs(scale.X), MathF.Min(MathF.Abs(scale.Y), MathF.Abs(scale.Z))) < 1e-4f)
        {
            return false;
        }

        var again = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
        for (var row = 0; row < 4; row++)
        {
            for (var column = 0; column < 4; column++)
            {
                if (MathF.Abs(again[row, column] - placement[row, column]) > 1e-3f * (1f + MathF.Abs(placement[row, column])))
                {
                    return false;
                }
            }
        }

        return true;
    }

    private sealed class Copier : Behaviour
    {
        public int Copies { get; set; }

        protected override void Start() => Copy(GameObject.Scene, Copies);
    }
}
