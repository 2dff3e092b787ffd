namespace ScrapSaucer.Desktop.Rendering;

/// <summary>
/// GLSL of the instanced lit look. Each instance's colour rides in the unused bottom row of its affine matrix
/// (alpha in the corner), which the vertex shader reads, tints by the corner colour, and then restores to 0 0 0 1.
/// </summary>
public static class LitShaderSource
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in mat4 instanceTransform;

        uniform mat4 uViewProj;

        out vec3 fragWorld;
        out vec3 fragNormal;
        out vec4 fragTint;

        void main()
        {
            mat4 model = instanceTransform;
            fragTint = vec4(model[0][3], model[1][3], model[2][3], model[3][3]) * vertexColor;
            model[0][3] = 0.0;
            model[1][3] = 0.0;
            model[2][3] = 0.0;
            model[3][3] = 1.0;
            vec4 world = model * vec4(vertexPosition, 1.0);
            fragWorld = world.xyz;
            // For rotation times scale the inverse transpose is the matrix over the squared axis scales:
            // right under non-uniform scale, and far cheaper per vertex than inverse().
            vec3 axisScale2 = vec3(dot(model[0].xyz, model[0].xyz), dot(model[1].xyz, model[1].xyz), dot(model[2].xyz, model[2].xyz));
            fragNormal = mat3(model) * (vertexNormal / max(axisScale2, vec3(1e-8)));
            gl_Position = uViewProj * world;
        }
        """;

    public const string Fragment = """
        #version 330
        in vec3 fragWorld;
        in vec3 fragNormal;
        in vec4 fragTint;

        uniform vec3 uLightDir;
        uniform vec3 uLightColor;
        uniform vec3 uSkyAmbient;
        uniform vec3 uGroundAmbient;
        uniform vec3 uCameraPos;
        uniform vec3 uFogColor;
        uniform float uFogDensity;
        uniform float uUnlit;

        out vec4 finalColor;

        void main()
        {
            vec3 base = fragTint.rgb;
            vec3 color = base;
            if (uUnlit < 0.5)
            {
                vec3 n = normalize(fragNormal);
                // Wrapped diffuse keeps the shaded sides soft rather than flat grey.
                float diffuse = clamp((dot(n, -uLightDir) + 0.25) / 1.25, 0.0, 1.0);
                vec3 ambient = mix(uGroundAmbient, uSkyAmbient, n.y * 0.5 + 0.5);
                color = base * (ambient + uLightColor * diffuse);
            }

            float distance = length(fragWorld - uCameraPos) * uFogDensity;
            float fog = 1.0 - exp(-distance * distance);
            finalColor = vec4(mix(color, uFogColor, clamp(fog, 0.0, 1.0)), fragTint.a);
        }
        """;
}
