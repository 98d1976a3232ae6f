namespace PlushCrane.Engine.Raylib.Rendering;

/// <summary>
/// GLSL 330 for the four surface programs: one source, picked apart by defines. Lighting is worked out
/// in the engine's world frame; only the camera matrices know about OpenGL's handedness.
/// </summary>
internal static class ShaderSources
{
    public const string Vertex = """
        in vec3 vertexPosition; in vec2 vertexTexCoord; in vec3 vertexNormal; in vec4 vertexTangent; in vec4 vertexColor;
        uniform mat4 mvp; uniform mat4 matModel; uniform mat4 matNormal;
        out vec3 fragPos; out vec2 fragUV; out vec3 fragN; out vec4 fragT; out vec4 fragColor;
        void main() {
            fragPos = vec3(matModel * vec4(vertexPosition, 1.0));
            fragUV = vertexTexCoord;
            fragN = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            fragT = vec4(normalize(mat3(matModel) * vertexTangent.xyz), vertexTangent.w);
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string Fragment = """
        in vec3 fragPos; in vec2 fragUV; in vec3 fragN; in vec4 fragT; in vec4 fragColor;
        uniform sampler2D texture0;   // main texture
        uniform sampler2D texture2;   // normal map
        uniform vec4 tint;            // material colour, may exceed 1
        uniform vec3 ambient; uniform vec3 keyDir; uniform vec3 keyColor; uniform vec3 viewPos;
        uniform vec4 pointPos[4];     // xyz position, w range
        uniform vec3 pointColor[4];
        uniform int pointCount;
        uniform float glossiness; uniform float metallic;
        out vec4 finalColor;

        vec3 diffuseAndSpecular(vec3 N, vec3 V, vec3 L, vec3 c, float shininess, inout vec3 spec) {
            float ndl = max(dot(N, L), 0.0);
        #ifdef SPECULAR
            if (ndl > 0.0) spec += c * pow(max(dot(N, normalize(L + V)), 0.0), shininess);
        #endif
            return c * ndl;
        }

        void main() {
            vec4 base = texture(texture0, fragUV) * tint * fragColor;
        #ifdef UNLIT
            finalColor = vec4(min(base.rgb, vec3(1.0)), base.a);
        #else
            vec3 N = normalize(fragN);
            vec3 V = normalize(viewPos - fragPos);
        #ifdef GLASS
            if (dot(N, V) < 0.0) N = -N;   // both sides of a pane are seen
        #endif
        #ifdef NORMAL_MAP
            vec3 T = normalize(fragT.xyz - N * dot(N, fragT.xyz));
            vec3 B = cross(N, T) * fragT.w;
            N = normalize(mat3(T, B, N) * (texture(texture2, fragUV).xyz * 2.0 - 1.0));
        #endif
            float shininess = exp2(glossiness * 10.0 + 1.0);
            vec3 spec = vec3(0.0);
            vec3 light = ambient + diffuseAndSpecular(N, V, -keyDir, keyColor, shininess, spec);
            for (int i = 0; i < pointCount; i++) {
                vec3 d = pointPos[i].xyz - fragPos;
                float x = length(d) / pointPos[i].w;
                float fall = clamp(1.0 - x * x, 0.0, 1.0);
                light += diffuseAndSpecular(N, V, normalize(d), pointColor[i] * fall * fall, shininess, spec);
            }
            float rim = pow(1.0 - max(dot(N, V), 0.0), 3.0);
        #ifdef GLASS
            vec3 col = base.rgb * light + spec;
            float a = clamp(mix(base.a, min(base.a * 3.0, 1.0), rim) + dot(spec, vec3(0.33)), 0.0, 1.0);
            finalColor = vec4(col, a);
        #elif defined(NORMAL_MAP)
            vec3 col = base.rgb * light + mix(vec3(1.0), base.rgb, metallic) * spec;
            finalColor = vec4(col, base.a);
        #else
            // plush: a soft sheen at the silhouette, as fur catches light edge-on
            vec3 col = base.rgb * (light + rim * 0.25 * (ambient + keyColor));
            finalColor = vec4(col, base.a);
        #endif
        #endif
        }
        """;

    public static string Defines(ShaderKind kind) => kind switch
    {
        ShaderKind.Vinyl => "#define NORMAL_MAP\n#define SPECULAR\n",
        ShaderKind.Glass => "#define GLASS\n#define SPECULAR\n",
        ShaderKind.Unlit => "#define UNLIT\n",
        _ => "",
    };

    public static (string Vertex, string Fragment) For(ShaderKind kind)
    {
        const string version = "#version 330\n";
        return (version + Vertex, version + Defines(kind) + Fragment);
    }
}
