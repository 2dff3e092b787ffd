using System.Numerics;
using Raylib_cs;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Particles;

namespace ScrapSaucer.Desktop.Rendering;

/// <summary>
/// Draws one frame of the world: the 3D view through the active camera (instanced meshes and particles, shadow
/// blobs, translucent meshes, world signs), then the UI canvases over it.
/// </summary>
public sealed class WorldRenderer : IDisposable
{
    private static readonly Engine.Core.Color NoCameraBackground = new(0.55f, 0.8f, 0.95f);

    private readonly MeshLibrary _meshes;
    private readonly LitMaterial _material;
    private readonly MeshBatches _batches = new();
    private readonly ShadowBlobs _blobs;
    private readonly FontSet _fonts;
    private readonly WorldSigns _signs;
    private readonly UiRenderer _ui;
    private readonly MultisampleTarget _multisample = new();
    private readonly StaticChunks _chunks = new();
    private bool _disposed;

    public WorldRenderer()
        : this(new AntiAliasing(0), FontSet.Prepare())
    {
    }

    /// <summary>With the fonts already being prepared (<see cref="FontSet.Prepare"/>, started before the window).</summary>
    public WorldRenderer(AntiAliasing antiAliasing, FontPreparation fonts)
    {
        AntiAliasing = antiAliasing;
        _meshes = new MeshLibrary();
        _material = new LitMaterial();
        _blobs = new ShadowBlobs();
        _fonts = new FontSet(fonts);
        _signs = new WorldSigns(_fonts, Stats);
        _ui = new UiRenderer(_fonts, Stats);
    }

    public DrawStats Stats { get; } = new();

    /// <summary>Read every frame: changing its samples takes effect on the next frame.</summary>
    public AntiAliasing AntiAliasing { get; }

    public bool ShaderValid => _material.IsValid;

    public bool FontFallback => _fonts.IsFallback;

    /// <summary>The game's fonts, for the host's own plates.</summary>
    public FontSet Fonts => _fonts;

    /// <summary>Between BeginDrawing and EndDrawing.</summary>
    public void Draw(World world)
    {
        Stats.BeginFrame();
        _signs.Prepare(world);
        var hasView = CameraRig.TryGetView(world, out var camera, out var source, out var cameraPosition);
        var background = source?.Background ?? NoCameraBackground;
        // Only the 3D view is multisampled: the UI's shapes and text are smooth already.
        var multisampled = hasView && _multisample.Begin(AntiAliasing.Samples, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        Raylib.ClearBackground(Colors.ToRaylib(background with { A = 1f }));
        if (hasView && source is not null)
        {
            Draw3D(world, camera, source, cameraPosition, background);
        }

        if (multisampled)
        {
            _multisample.Resolve();
        }

        _ui.Draw(world);
        Stats.EndFrame();
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        _multisample.Dispose();
        _chunks.Dispose();
        _signs.Dispose();
        _ui.Dispose();
        _fonts.Dispose();
        _blobs.Dispose();
        _material.Dispose();
        _meshes.Dispose();
    }

    private void Draw3D(World world, Camera3D camera, Engine.Rendering.Camera source, Vector3 cameraPosition, Engine.Core.Color background)
    {
        var near = Math.Max(0.01f, source.NearClip);
        var far = Math.Max(near + 1f, source.FarClip);
        Rlgl.SetClipPlanes(near, far);
        Raylib.BeginMode3D(camera);
        var view = Matrix4x4.Transpose(Rlgl.GetMatrixModelview());
        var projection = Matrix4x4.Transpose(Rlgl.GetMatrixProjection());
        _material.SetViewProjection(ViewSpace.MirrorZ * view * projection);
        var lighting = SceneLighting.From(world, background);
        _material.SetScene(lighting, cameraPosition);

        _meshes.Sync(world.Rendering);
        _batches.EnsureMeshes(_meshes.TotalCount);
        var renderers = world.Rendering.MeshRenderers;
        var cameraTransform = source.Transform;
        var aspect = Raylib.GetRenderWidth() / (float)Math.Max(1, Raylib.GetRenderHeight());
        // The fog is the background's colour, so past its opaque distance nothing shows.
        var frustum = new ViewFrustum(cameraPosition, cameraTransform.Forward, cameraTransform.Up, source.FieldOfView, aspect, near, MathF.Min(far, lighting.OpaqueFogDistance));
        _batches.Begin(cameraPosition, cameraTransform.Forward, frustum);
        _chunks.BeginFrame();
        _batches.AddRenderers(renderers, _meshes, _chunks);
        _chunks.EndFrame();
        if (world.GetSystem<ParticleSystems>() is { } particles)
        {
            _batches.AddParticles(particles.Live);
        }

        _batches.Sort();

        _batches.DrawOpaque(_meshes, _material, Stats);
        _chunks.Draw(_material, frustum, Stats);
        _blobs.Draw(renderers, frustum, Stats);
        _batches.DrawTranslucent(_meshes, _material, Stats);
        _signs.Frustum = frustum;
        _signs.Draw(world, camera, cameraPosition, cameraTransform.Forward, cameraTransform.Right, cameraTransform.Up);
        DebugLinePainter.Draw(world.DebugLines, Stats);
        Raylib.EndMode3D();
    }
}
