namespace Triform.Desktop.Drawing;

/// <summary>
/// GLSL of the lighting: a sun, up to eight point or spot lights and ambient, Lambert only, with haze toward the
/// horizon colour. Light and haze are worked out per vertex: the software renderer shades pixels on many threads
/// but each one still costs, and low-poly shapes look the same either way (planes are a grid for that reason).
/// Textures are projected from the surface position along its main axis, so they need no per-shape coordinates
/// and keep one repeat per metre however a shape is scaled. Meshes baked on the CPU each frame bring coordinates
/// projected the same way (meshUv), since their model matrix no longer tells the part's own axes and scale.
/// </summary>
internal static class LambertShaderSource
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec3 sunDir;
        uniform vec3 sunColor;
        uniform vec3 ambient;
        uniform int localCount;
        uniform vec3 localPos[8];
        uniform vec3 localColor[8];
        uniform float localRange[8];
        uniform vec3 localDir[8];
        uniform float localCone[8];
        uniform vec3 eyePos;
        uniform float fogDistance;
        uniform float tiling;
        uniform float emission;
        uniform float meshUv;
        out vec2 uv;
        out vec3 light;
        out float fog;
        void main()
        {
            vec3 worldPos = (matModel * vec4(vertexPosition, 1.0)).xyz;
            vec3 n = normalize((matNormal * vec4(vertexNormal, 0.0)).xyz);
            vec3 scale = vec3(length(matModel[0].xyz), length(matModel[1].xyz), length(matModel[2].xyz));
            vec3 p = vertexPosition * scale;
            vec3 a = abs(vertexNormal);
            uv = meshUv > 0.5 ? vertexTexCoord : ((a.x >= a.y && a.x >= a.z) ? p.zy : ((a.y >= a.z) ? p.xz : p.xy)) * tiling;
            vec3 sum = ambient + sunColor * max(dot(n, -sunDir), 0.0);
            for (int i = 0; i < localCount; i++)
            {
                vec3 d = localPos[i] - worldPos;
                float dist = length(d);
                vec3 l = d / max(dist, 0.0001);
                float fade = clamp(1.0 - dist / localRange[i], 0.0, 1.0);
                float cone = localCone[i] < -1.0 ? 1.0 : smoothstep(localCone[i], mix(localCone[i], 1.0, 0.3), dot(-l, localDir[i]));
                sum += localColor[i] * fade * fade * cone * max(dot(n, l), 0.0);
            }
            light = mix(sum, vec3(1.0), emission);
            float f = fogDistance > 0.0 ? clamp(length(worldPos - eyePos) / fogDistance, 0.0, 1.0) : 0.0;
            fog = f * f;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string Fragment = """
        #version 330
        in vec2 uv;
        in vec3 light;
        in float fog;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 fogColor;
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, uv) * colDiffuse;
            finalColor = vec4(mix(base.rgb * light, fogColor, fog), base.a);
        }
        """;
}
