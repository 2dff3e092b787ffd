/*
 * Follows the slot a CustomMesh holds in World.Rendering: -1 while it has none, otherwise its
 * index in CustomMeshes. Renderers that share a mesh share its slot, and the slot is given up when
 * the last of them is destroyed. CustomMeshVersion tells whether the set of held meshes changed in
 * between.
 */
using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Rendering;

namespace ScrapSaucer.Engine.Tests.Core;

public sealed class CustomMeshLifetimeTests
{
    [Fact]
    public void A_custom_mesh_is_held_while_any_renderer_may_draw_it_and_freed_with_the_last()
    {
        var world = new World(1);
        var mesh = new CustomMesh([Vector3.Zero, Vector3.UnitX, Vector3.UnitZ], [Color.White, Color.White, Color.White]);
        var hidden = new GameObject("hidden");
        hidden.SetActive(false);
        var first = hidden.AddComponent<MeshRenderer>();
        first.Custom = mesh;
        world.Step(1f / 60f);
        // The renderer's object has not been active yet, so even a full frame gives the mesh no
        // slot.
        Assert.Equal(-1, mesh.Slot);

        hidden.SetActive(true);
        // Read after the mesh got its slot, so the later comparisons see only changes made from
        // here on.
        var version = world.Rendering.CustomMeshVersion;
        Assert.Equal(0, mesh.Slot);
        Assert.Same(mesh, world.Rendering.CustomMeshes[0]);

        // Hiding a building keeps its upload; a second renderer of the same mesh shares the slot.
        first.Enabled = false;
        var second = new GameObject("copy").AddComponent<MeshRenderer>();
        second.Custom = mesh;
        Assert.Equal(0, mesh.Slot);
        Assert.Equal(version, world.Rendering.CustomMeshVersion);

        first.GameObject.Destroy();
        // Destroy takes effect at the end of a frame, so the slot can be checked only after a
        // step.
        world.Step(1f / 60f);
        Assert.Equal(0, mesh.Slot);

        second.GameObject.Destroy();
        world.Step(1f / 60f);
        Assert.Equal(-1, mesh.Slot);
        // The entry is emptied, not removed, so the index stays there for the next mesh to take.
        Assert.Null(world.Rendering.CustomMeshes[0]);
        Assert.NotEqual(version, world.Rendering.CustomMeshVersion);

        // The freed slot is reused.
        var other = new CustomMesh([Vector3.Zero, Vector3.UnitX, Vector3.UnitZ], [Color.White, Color.White, Color.White]);
        new GameObject("next").AddComponent<MeshRenderer>().Custom = other;
        Assert.Equal(0, other.Slot);
    }
}
