/*
 * Compiles the shader pair in LitShaderSource and wraps it in the raylib material that MeshBatches
 * passes to its instanced draws. The constructor loads GL objects, so it needs an open window, and
 * it looks up the uniform locations once. View-projection and scene values are set before drawing,
 * the unlit switch before each group; a uniform keeps its value until it is set again. Dispose
 * must run while the window is still open.
 */
using System.Numerics;
using Raylib_cs;

namespace ScrapSaucer.Desktop.Rendering;

/// <summary>The instanced lit shader, its uniform locations and the material that carries it.</summary>
public sealed unsafe class LitMaterial : IDisposable
{
    private readonly int _viewProj;
    private readonly int _lightDir;
    private readonly int _lightColor;
    private readonly int _skyAmbient;
    private readonly int _groundAmbient;
    private readonly int _cameraPos;
    private readonly int _fogColor;
    private readonly int _fogDensity;
    private readonly int _unlit;
    private bool _disposed;

    public LitMaterial()
    {
        Shader = Raylib.LoadShaderFromMemory(LitShaderSource.Vertex, LitShaderSource.Fragment);
        IsValid = Raylib.IsShaderValid(Shader);
        // Without this slot the instanced call would overwrite the mesh's own attributes.
        Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(Shader, "instanceTransform");
        // These names must match the uniforms in LitShaderSource; one the linked shader lacks
        // gives -1, and setting it has no effect.
        _viewProj = Raylib.GetShaderLocation(Shader, "uViewProj");
        _lightDir = Raylib.GetShaderLocation(Shader, "uLightDir");
        _lightColor = Raylib.GetShaderLocation(Shader, "uLightColor");
        _skyAmbient = Raylib.GetShaderLocation(Shader, "uSkyAmbient");
        _groundAmbient = Raylib.GetShaderLocation(Shader, "uGroundAmbient");
        _cameraPos = Raylib.GetShaderLocation(Shader, "uCameraPos");
        _fogColor = Raylib.GetShaderLocation(Shader, "uFogColor");
        _fogDensity = Raylib.GetShaderLocation(Shader, "uFogDensity");
        _unlit = Raylib.GetShaderLocation(Shader, "uUnlit");
        Material = Raylib.LoadMaterialDefault();
        Material.Shader = Shader;
        Material.Maps[(int)MaterialMapIndex.Diffuse].Color = Color.White;
    }

    public Shader Shader { get; }

    /// <summary>
    /// A field rather than a property, because the constructor writes into this struct in place and
    /// a property would hand out a copy.
    /// </summary>
    public Material Material;

    public bool IsValid { get; }

    /// <summary>Row-vector view-projection in the engine's space (System.Numerics convention).</summary>
    public void SetViewProjection(Matrix4x4 viewProjection) =>
        Raylib.SetShaderValueMatrix(Shader, _viewProj, Matrix4x4.Transpose(viewProjection));

    public void SetScene(in SceneLighting lighting, Vector3 cameraPosition)
    {
        // The shader negates this direction but does not normalize it, so it must be a unit vector
        // along the light's travel.
        SetVector(_lightDir, lighting.Direction);
        SetVector(_lightColor, lighting.Color);
        SetVector(_skyAmbient, lighting.SkyAmbient);
        SetVector(_groundAmbient, lighting.GroundAmbient);
        SetVector(_cameraPos, cameraPosition);
        SetVector(_fogColor, lighting.FogColor);
        // The shader squares distance times density: 0.01 at 100 units gives 1 - exp(-1), about
        // 63% fog.
        Raylib.SetShaderValue(Shader, _fogDensity, lighting.FogDensity, ShaderUniformDataType.Float);
    }

    /// <summary>
    /// Sent as a float because the shader tests uUnlit against 0.5.
    /// </summary>
    public void SetUnlit(bool unlit) => Raylib.SetShaderValue(Shader, _unlit, unlit ? 1f : 0f, ShaderUniformDataType.Float);

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        // Unloading the material also unloads its shader.
        Raylib.UnloadMaterial(Material);
    }

    private void SetVector(int location, Vector3 value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);
}
