using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Rendering;
using ScrapSaucer.Engine.Scenes;

namespace ScrapSaucer.Desktop.GameHost;

/// <summary>
/// For measuring only: when a level loads, adds still copies of every mesh of its city beside it, so a run can show how
/// the drawing cost grows with the number of objects. The copies take no part in play.
/// </summary>
internal static class CityCopies
{
    private const float Spacing = 110f;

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

    private static void Copy(Scene scene, int copies)
    {
        var originals = new List<(MeshRenderer Renderer, Matrix4x4 Placement)>();
        var live = scene.World.Rendering.MeshRenderers;
        for (var i = 0; i < live.Count; i++)
        {
            if (live[i].GameObject.Scene == scene)
            {
                originals.Add((live[i], live[i].Transform.LocalToWorldMatrix));
            }
        }

        for (var copy = 1; copy < copies; copy++)
        {
            // A spiral of blocks around the real city.
            var ring = (copy + 7) / 8;
            var angle = copy * MathF.Tau / 8f;
            var offset = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * Spacing * ring;
            var root = new GameObject(scene, $"City Copy {copy}");
            foreach (var (renderer, placement) in originals)
            {
                var go = new GameObject(scene, renderer.Name, root.Transform);
                Matrix4x4.Decompose(placement, out var scale, out var rotation, out var position);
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

    private sealed class Copier : Behaviour
    {
        public int Copies { get; set; }

        protected override void Start() => Copy(GameObject.Scene, Copies);
    }
}
