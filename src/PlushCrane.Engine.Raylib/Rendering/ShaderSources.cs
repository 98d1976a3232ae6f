/*
 * Assembles the GLSL text for the vertex and fragment stage of one surface program. For takes the
 * Vertex and Fragment templates, puts the defines chosen by Defines in front of them and splices
 * the Lighting block into both. SurfaceProgram compiles the pair and looks the uniforms up by
 * name, so renaming one here means renaming it there too. The out variables of Vertex and the in
 * variables of Fragment sit under matching conditions and must be changed together. The light
 * arrays hold four entries, so pointCount must stay within 0 to 4.
 */
namespace PlushCrane.Engine.Raylib.Rendering;

/// <summary>
/// GLSL 330 for the surface programs: one source, picked apart by defines. Lighting is worked out
/// in the engine's world frame; only the camera matrices know about OpenGL's handedness.
/// Under a software rasteriser pixels cost far more than vertices, so the scenery and the glass are lit
/// per vertex (VERTEX_LIGHT) and only the moving things (prizes, claw) per pixel.
/// </summary>
internal static class ShaderSources
{
    /// <summary>The light uniforms and the diffuse/specular sum, shared by both stages.</summary>
    const string Lighting = """
        uniform vec3 ambient; uniform vec3 keyDir; uniform vec3 keyColor; uniform vec3 viewPos;
        uniform vec4 pointPos[4];     // xyz position, w range; only the lights that reach the object
        uniform vec3 pointColor[4];
        uniform int pointCount;
        uniform float glossiness; uniform float metallic;

        vec3 diffuseAndSpecular(vec3 N, vec3 V, vec3 L, vec3 c, float shininess, inout vec3 spec) {
            float ndl = max(dot(N, L), 0.0);
        #ifdef SPECULAR
            if (ndl > 0.0) spec += c * pow(max(dot(N, normalize(L + V)), 0.0), shininess);
        #endif
            return c * ndl;
        }

        vec3 lightAt(vec3 P, vec3 N, vec3 V, float shininess, inout vec3 spec) {
            vec3 light = ambient + diffuseAndSpecular(N, V, -keyDir, keyColor, shininess, spec);
            for (int i = 0; i < pointCount; i++) {
                vec3 d = pointPos[i].xyz - P;
                float x = length(d) / pointPos[i].w;
                float fall = clamp(1.0 - x * x, 0.0, 1.0);
                light += diffuseAndSpecular(N, V, normalize(d), pointColor[i] * fall * fall, shininess, spec);
            }
            return light;
        }
        """;

    /// <summary>
    /// The cofactor columns keep normals upright under uneven scale: with scale (2,1,1) they are
    /// (1,0,0), (0,2,0), (0,0,2), so a normal (1,1,0) becomes (1,2,0) before normalising. The sign
    /// factor is the determinant's sign and turns normals back outward on mirrored objects. With
    /// VERTEX_LIGHT the tint is already multiplied into fragColor, so the fragment stage must not
    /// apply it again. Glass opacity runs from base.a face on to three times that edge on, capped
    /// at 1: 0.2 goes to 0.6, and the highlight adds to it.
    /// </summary>
    public const string Vertex = """
        in vec3 vertexPosition; in vec2 vertexTexCoord; in vec3 vertexNormal; in vec4 vertexTangent; in vec4 vertexColor;
        uniform mat4 viewProjection;  // once per camera
        uniform mat4 matModel;        // the only per-object matrix: each upload costs a software renderer time
        #ifdef VERTEX_LIGHT
        // lit per vertex: everything but the texture is folded into one colour, since each value handed
        // to the pixels is interpolated for every pixel
        uniform vec4 tint;
        out vec4 fragColor;
        #ifdef GLASS
        out float fragAlong;          // where across the streaks of the highlight a point lies
        #else
        out vec2 fragUV;
        #endif
        vec3 fragPos;
        #else
        out vec2 fragUV; out vec4 fragColor;
        out vec3 fragPos; out vec3 fragN; out vec4 fragT;
        #endif
        LIGHTING
        void main() {
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            fragPos = world.xyz;
            // the cofactor matrix is the inverse transpose up to the determinant, enough for a normal
            mat3 m = mat3(matModel);
            mat3 cof = mat3(cross(m[1], m[2]), cross(m[2], m[0]), cross(m[0], m[1]));
            vec3 N = normalize(cof * vertexNormal) * sign(dot(m[0], cof[0]));
        #ifdef VERTEX_LIGHT
            vec3 V = normalize(viewPos - fragPos);
        #ifdef GLASS
            if (dot(N, V) < 0.0) N = -N;   // both sides of a pane are seen
        #endif
            vec3 spec = vec3(0.0);
            vec3 light = lightAt(fragPos, N, V, exp2(glossiness * 10.0 + 1.0), spec);
            float rim = pow(1.0 - max(dot(N, V), 0.0), 3.0);
            vec4 base = tint * vertexColor;
        #ifdef GLASS
            // tinted light and reflected light; clearer face on, brighter edge-on
            fragColor = vec4(base.rgb * light + spec, mix(base.a, min(base.a * 3.0, 1.0), rim) + dot(spec, vec3(0.33)));
            // linear in the position, so worked out here; it slides as the eye moves, as reflections do
            fragAlong = (dot(fragPos.xy, vec2(0.6, 0.8)) - dot(viewPos.xy, vec2(0.35, 0.45)) + fragPos.z * 0.3) * 0.011;
        #else
            // as the per-pixel plush: a soft sheen at the silhouette
            fragColor = vec4(base.rgb * (light + rim * 0.25 * (ambient + keyColor)), base.a);
            fragUV = vertexTexCoord;
        #endif
        #else
            fragUV = vertexTexCoord;
            fragColor = vertexColor;
            fragN = N;
            fragT = vec4(normalize(m * vertexTangent.xyz), vertexTangent.w);
        #endif
            gl_Position = viewProjection * world;
        }
        """;

    /// <summary>
    /// GLASS is tested before VERTEX_LIGHT because glass defines both and has no fragUV to sample
    /// with. The vertex-lit branch only multiplies by the texture, while the per-pixel branches
    /// apply tint themselves. Unlit colour is capped at 1 since tint may exceed it. Interpolation
    /// shortens normals, hence the normalize; the tangent is then made perpendicular to N again,
    /// and its w picks the side B points to. Gloss 0.5 gives a shininess exponent of exp2(6), or
    /// 64. Metallic 0 leaves vinyl highlights in the light's colour, and 1 multiplies them by the
    /// base colour.
    /// </summary>
    public const string Fragment = """
        uniform sampler2D texture0;   // main texture
        uniform sampler2D texture2;   // normal map
        uniform vec4 tint;            // material colour, may exceed 1
        in vec4 fragColor;
        #ifdef VERTEX_LIGHT
        #ifdef GLASS
        in float fragAlong;
        #else
        in vec2 fragUV;
        #endif
        #else
        in vec2 fragUV;
        in vec3 fragPos; in vec3 fragN; in vec4 fragT;
        #endif
        out vec4 finalColor;
        LIGHTING
        void main() {
        #ifdef GLASS
            // no texture on glass; a soft diagonal streak that slides as the eye moves stands in for reflections
            float band = abs(fract(fragAlong) - 0.5);
            float streak = smoothstep(0.08, 0.0, band) * 0.55 + smoothstep(0.02, 0.0, abs(band - 0.13)) * 0.35;
            finalColor = vec4(fragColor.rgb + streak * (ambient + keyColor) * 0.35, clamp(fragColor.a + streak * 0.12, 0.0, 1.0));
        #elif defined(VERTEX_LIGHT)
        #ifdef PLAIN
            finalColor = fragColor;
        #else
            finalColor = texture(texture0, fragUV) * fragColor;
        #endif
        #else
        #ifdef PLAIN
            vec4 base = tint * fragColor;
        #else
            vec4 base = texture(texture0, fragUV) * tint * fragColor;
        #endif
        #ifdef UNLIT
            finalColor = vec4(min(base.rgb, vec3(1.0)), base.a);
        #else
            vec3 N = normalize(fragN);
            vec3 V = normalize(viewPos - fragPos);
        #ifdef NORMAL_MAP
            vec3 T = normalize(fragT.xyz - N * dot(N, fragT.xyz));
            vec3 B = cross(N, T) * fragT.w;
            N = normalize(mat3(T, B, N) * (texture(texture2, fragUV).xyz * 2.0 - 1.0));
        #endif
            vec3 spec = vec3(0.0);
            vec3 light = lightAt(fragPos, N, V, exp2(glossiness * 10.0 + 1.0), spec);
        #ifdef VINYL
            vec3 col = base.rgb * light + mix(vec3(1.0), base.rgb, metallic) * spec;
        #else
            // plush: a soft sheen at the silhouette, as fur catches light edge-on
            float rim = pow(1.0 - max(dot(N, V), 0.0), 3.0);
            vec3 col = base.rgb * (light + rim * 0.25 * (ambient + keyColor));
        #endif
            finalColor = vec4(col, base.a);
        #endif
        #endif
        }
        """;

    /// <param name="plain">For materials with no textures: the lookups go, since a software renderer does a lookup
    /// under a false condition all the same.</param>
    public static string Defines(ShaderKind kind, bool plain) => (plain ? "#define PLAIN\n" : "") + kind switch
    {
        ShaderKind.Vinyl => plain ? "#define VINYL\n#define SPECULAR\n" : "#define VINYL\n#define NORMAL_MAP\n#define SPECULAR\n",
        // a broad sheen: a tight highlight would fall between the few vertices of a pane
        ShaderKind.Glass => "#define GLASS\n#define SPECULAR\n#define VERTEX_LIGHT\n",
        ShaderKind.VertexLit => "#define VERTEX_LIGHT\n",
        ShaderKind.Unlit => "#define UNLIT\n",
        _ => "",
    };

    /// <summary>
    /// Both stages get the same head, which keeps their conditional in and out variables in
    /// agreement. Vinyl with plain false, for example, defines VINYL, NORMAL_MAP and SPECULAR; with
    /// plain true it defines PLAIN, VINYL and SPECULAR, so neither texture is sampled. Glass
    /// samples no texture either way, so plain changes nothing in its result.
    /// </summary>
    public static (string Vertex, string Fragment) For(ShaderKind kind, bool plain)
    {
        // GLSL wants the version directive ahead of any other code, and the defines have to come
        // before the templates because the spliced Lighting block tests SPECULAR as well. Replace
        // swaps every occurrence of the upper-case word LIGHTING, so that word must not appear
        // anywhere else in a template, not even in a comment.
        string head = "#version 330\n" + Defines(kind, plain);
        return (head + Vertex.Replace("LIGHTING", Lighting), head + Fragment.Replace("LIGHTING", Lighting));
    }
}
