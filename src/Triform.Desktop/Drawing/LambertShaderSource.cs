namespace Triform.Desktop.Drawing;

/// <summary>
/// GLSL of the lighting: a sun, up to eight point or spot lights and ambient, Lambert only, with haze toward the
/// horizon colour. Textures are projected from the surface position along its main axis, so they need no
/// per-shape coordinates and keep one repeat per metre however a shape is scaled.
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
        out vec3 worldPos;
        out vec3 worldNormal;
        out vec3 surfacePos;
        out vec3 surfaceNormal;
        void main()
        {
            worldPos = (matModel * vec4(vertexPosition, 1.0)).xyz;
            worldNormal = normalize((matNormal * vec4(vertexNormal, 0.0)).xyz);
            vec3 scale = vec3(length(matModel[0].xyz), length(matModel[1].xyz), length(matModel[2].xyz));
            surfacePos = vertexPosition * scale;
            surfaceNormal = vertexNormal;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string Fragment = """
        #version 330
        in vec3 worldPos;
        in vec3 worldNormal;
        in vec3 surfacePos;
        in vec3 surfaceNormal;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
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
        uniform vec3 fogColor;
        uniform float fogDistance;
        uniform float tiling;
        uniform float emission;
        out vec4 finalColor;
        void main()
        {
            vec3 n = normalize(worldNormal);
            vec3 a = abs(surfaceNormal);
            vec2 uv = (a.x >= a.y && a.x >= a.z) ? surfacePos.zy : ((a.y >= a.z) ? surfacePos.xz : surfacePos.xy);
            vec4 base = texture(texture0, uv * tiling) * colDiffuse;
            vec3 light = ambient + sunColor * max(dot(n, -sunDir), 0.0);
            for (int i = 0; i < localCount; i++)
            {
                vec3 d = localPos[i] - worldPos;
                float dist = length(d);
                vec3 l = d / max(dist, 0.0001);
                float fade = clamp(1.0 - dist / localRange[i], 0.0, 1.0);
                float cone = localCone[i] < -1.0 ? 1.0 : smoothstep(localCone[i], mix(localCone[i], 1.0, 0.3), dot(-l, localDir[i]));
                light += localColor[i] * fade * fade * cone * max(dot(n, l), 0.0);
            }
            vec3 c = base.rgb * mix(light, vec3(1.0), emission);
            if (fogDistance > 0.0)
            {
                float f = clamp(length(worldPos - eyePos) / fogDistance, 0.0, 1.0);
                c = mix(c, fogColor, f * f);
            }
            finalColor = vec4(c, base.a);
        }
        """;
}
