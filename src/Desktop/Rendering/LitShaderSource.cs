namespace ScrapSaucer.Desktop.Rendering;

/// <summary>
/// GLSL of the instanced lit look. Each instance's colour rides in the unused bottom row of its affine matrix
/// (alpha in the corner), which the vertex shader reads, tints by the corner colour, and then restores to 0 0 0 1.
/// </summary>
/// <remarks>
/// The light is worked out per vertex: the low-poly faces are flat, so it comes out the same as per pixel, and on a
/// software renderer the pixel shader is most of the frame. Only the fog, which changes across a face, stays per
/// pixel; the offset from the camera interpolates exactly, being linear in the position.
/// </remarks>
public static class LitShaderSource
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in mat4 instanceTransform;

        uniform mat4 uViewProj;
        uniform vec3 uLightDir;
        uniform vec3 uLightColor;
        uniform vec3 uSkyAmbient;
        uniform vec3 uGroundAmbient;
        uniform vec3 uCameraPos;
        uniform float uUnlit;

        out vec3 fragFromCamera;
        out vec4 fragColor;

        void main()
        {
            mat4 model = instanceTransform;
            vec4 tint = vec4(model[0][3], model[1][3], model[2][3], model[3][3]) * vertexColor;
            model[0][3] = 0.0;
            model[1][3] = 0.0;
            model[2][3] = 0.0;
            model[3][3] = 1.0;
            vec4 world = model * vec4(vertexPosition, 1.0);
            fragFromCamera = world.xyz - uCameraPos;
            vec3 color = tint.rgb;
            if (uUnlit < 0.5)
            {
                // For rotation times scale the inverse transpose is the matrix over the squared axis scales:
                // right under non-uniform scale, and far cheaper per vertex than inverse().
                vec3 axisScale2 = vec3(dot(model[0].xyz, model[0].xyz), dot(model[1].xyz, model[1].xyz), dot(model[2].xyz, model[2].xyz));
                vec3 n = normalize(mat3(model) * (vertexNormal / max(axisScale2, vec3(1e-8))));
                // Wrapped diffuse keeps the shaded sides soft rather than flat grey.
                float diffuse = clamp((dot(n, -uLightDir) + 0.25) / 1.25, 0.0, 1.0);
                vec3 ambient = mix(uGroundAmbient, uSkyAmbient, n.y * 0.5 + 0.5);
                color *= ambient + uLightColor * diffuse;
            }

            fragColor = vec4(color, tint.a);
            gl_Position = uViewProj * world;
        }
        """;

    public const string Fragment = """
        #version 330
        in vec3 fragFromCamera;
        in vec4 fragColor;

        uniform vec3 uFogColor;
        uniform float uFogDensity;

        out vec4 finalColor;

        void main()
        {
            // Exp-squared fog on the distance: its square needs no square root.
            float fog = 1.0 - exp(-dot(fragFromCamera, fragFromCamera) * uFogDensity * uFogDensity);
            finalColor = vec4(mix(fragColor.rgb, uFogColor, clamp(fog, 0.0, 1.0)), fragColor.a);
        }
        """;
}
