/*
 * Assembles a level's trash collector in code: one root object at the given position, with the
 * pad, bin, sphere, ring, burst and sign placed under it in local offsets. Build shapes the pad
 * and bin first, then adds the trigger box and the effects, and near the end hands the Trash
 * component the parts and timings it works with. TrashUnloading later waits the fly delay set here
 * after each batch it unloads.
 */
using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Particles;
using ScrapSaucer.Engine.Physics;
using ScrapSaucer.Engine.Rendering;
using ScrapSaucer.Game.Content;
using ScrapSaucer.Game.Look;

namespace ScrapSaucer.Game.Collection;

/// <summary>A level's trash collector: the bin with its swirling sphere, its ground ring and its sign.</summary>
internal static class TrashBuilder
{
    public static Trash Build(Vector3 position, TrashBalance balance)
    {
        var go = new GameObject("Trash Collector");
        go.Transform.Position = position;
        // The three discs shrink from 7.5 to 6.4 to 5.6 across while their centres climb from 0.06
        // to 0.14, so each wider one shows as a rim around the next.
        Shapes.Mesh(go.Transform, "Pad", MeshKind.Cylinder, new Vector3(0f, 0.06f, 0f), new Vector3(7.5f, 0.12f, 7.5f), Palette.PlateShade);
        Shapes.Mesh(go.Transform, "Pad Ring", MeshKind.Cylinder, new Vector3(0f, 0.1f, 0f), new Vector3(6.4f, 0.1f, 6.4f), Palette.Accent);
        Shapes.Mesh(go.Transform, "Pad Top", MeshKind.Cylinder, new Vector3(0f, 0.14f, 0f), new Vector3(5.6f, 0.1f, 5.6f), Palette.PlateShade);
        // The bin stands on its base, so its bounce squashes it onto the pad.
        var bin = Shapes.Node(go.Transform, "Bin", new Vector3(0f, 0f, 2.4f));
        Shapes.Mesh(bin.Transform, "Body", MeshKind.Box, new Vector3(0f, 1.1f, 0f), new Vector3(4.2f, 2.2f, 2.2f), Palette.TrashBody, shadow: true);
        Shapes.Mesh(bin.Transform, "Lid", MeshKind.Box, new Vector3(0f, 2.35f, 0f), new Vector3(4.4f, 0.3f, 2.4f), Palette.TrashLid);
        // The body is 2.2 deep, so this side of it lies at z -1.1. A centre at -1.13 and a
        // thickness of 0.05 put the stripe's back at -1.105, just clear of that face, so the two
        // don't share a plane.
        Shapes.Mesh(bin.Transform, "Stripe", MeshKind.Box, new Vector3(0f, 1.2f, -1.13f), new Vector3(3.6f, 0.4f, 0.05f), Palette.Accent);
        Shapes.Mesh(bin.Transform, "Chute", MeshKind.Cylinder, new Vector3(0f, 2.9f, 0f), new Vector3(1.6f, 0.9f, 1.6f), Palette.SaucerRim);
        // The quarter turn about z lays the cylinder's axis along x, and a centre at 0.45 lets a
        // wheel 0.9 across just reach the ground.
        Shapes.Mesh(bin.Transform, "Wheel", MeshKind.Cylinder, new Vector3(-2.1f, 0.45f, -0.8f), new Vector3(0.9f, 0.3f, 0.9f), Palette.Ink).Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        Shapes.Mesh(bin.Transform, "Wheel", MeshKind.Cylinder, new Vector3(2.1f, 0.45f, -0.8f), new Vector3(0.9f, 0.3f, 0.9f), Palette.Ink).Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);

        var collider = go.AddComponent<BoxCollider>();
        collider.IsTrigger = true;
        // The side is the same constant that building checks keep clear of, so trigger and level
        // rules stay in step.
        collider.Size = new Vector3(StructureZones.TrashSide, 26f, StructureZones.TrashSide);
        // Half of the 26 height, so the box starts at the ground; change both together.
        collider.Center = new Vector3(0f, 13f, 0f);

        var sphereObject = Shapes.Node(go.Transform, "Sphere", new Vector3(0f, 3.2f, 0f));
        sphereObject.Transform.LocalScale = new Vector3(3f);
        ZoneMarkers.Funnel(sphereObject);
        // Takes its size from the trigger, so the drawn ring keeps matching the area that reacts.
        ZoneMarkers.GroundRing(go.Transform, collider.Size.X, 0.22f, Palette.Go);
        var swirl = sphereObject.AddComponent<ParticleSystem>();
        swirl.Looping = true;
        swirl.PlayOnEnable = true;
        // At 30 a second, each living 0.7 seconds, about 21 particles exist at once, within the
        // cap of 48.
        swirl.EmissionRate = 30f;
        swirl.StartLifetime = 0.7f;
        swirl.StartSpeed = 1.5f;
        swirl.SpreadAngle = 180f;
        swirl.Gravity = 0f;
        swirl.StartSize = 0.25f;
        swirl.EndSize = 0f;
        swirl.StartColor = Palette.Paper;
        swirl.EndColor = Palette.TrashSphere.WithAlpha(0f);
        swirl.SimulationSpace = SimulationSpace.World;
        swirl.MaxParticles = 48;

        var burst = EffectTemplates.Burst(go.Transform, "Delivered Burst", Palette.Coin, Palette.Accent, 10, 5f, gravity: -10f, size: 0.3f);
        burst.Transform.LocalPosition = new Vector3(0f, 3.2f, 0f);

        var trash = go.AddComponent<Trash>();
        trash._flyDelay = balance.FlyDelay;
        trash._flyDuration = balance.FlyDuration;
        trash._collider = collider;
        trash._sphereParticle = swirl;
        trash._onGetPart = burst;
        trash._bin = bin.Transform;
        // Hangs from the root and not the bin, so the bin's bounce leaves it still.
        ZoneMarkers.Sign(go.Transform, "TRASH", new Vector3(0f, 4.2f, 2.4f), Palette.Go);
        return trash;
    }
}
