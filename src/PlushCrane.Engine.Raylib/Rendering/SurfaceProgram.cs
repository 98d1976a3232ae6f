using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace PlushCrane.Engine.Raylib.Rendering;

/// <summary>
/// One compiled surface program. Uniforms are only sent when their value changes, since every call
/// costs time on a software renderer.
/// </summary>
internal sealed class SurfaceProgram : IDisposable
{
    public const int MainSlot = 0, NormalSlot = 1;
    /// <summary>Glass is lit per vertex, so its highlight is broad enough to show between a pane's corners.</summary>
    const float GlassGloss = 0.4f;

    readonly Shader shader;
    readonly int locViewProjection, locModel, locTint, locAmbient, locKeyDir, locKeyColor, locViewPos, locPointPos, locPointColor, locPointCount, locGloss, locMetal;
    readonly Vector4[] pointPos = new Vector4[LightSetup.MaxPoints];
    readonly Vector3[] pointColor = new Vector3[LightSetup.MaxPoints];
    LightSetup lights;
    int lastLightMask = -1;
    Vector4? lastTint;
    float? lastGloss, lastMetal;

    /// <param name="plain">The variant for materials without textures; see <see cref="ShaderSources.Defines"/>.</param>
    public SurfaceProgram(ShaderKind kind, bool plain)
    {
        this.kind = kind;
        this.plain = plain;
        var (vs, fs) = ShaderSources.For(kind, plain);
        shader = LoadShaderFromMemory(vs, fs);
        if (!IsShaderValid(shader)) throw new InvalidOperationException($"the {kind} program did not compile");
        locViewProjection = GetShaderLocation(shader, "viewProjection");
        locModel = GetShaderLocation(shader, "matModel");
        locTint = GetShaderLocation(shader, "tint");
        locAmbient = GetShaderLocation(shader, "ambient");
        locKeyDir = GetShaderLocation(shader, "keyDir");
        locKeyColor = GetShaderLocation(shader, "keyColor");
        locViewPos = GetShaderLocation(shader, "viewPos");
        locPointPos = GetShaderLocation(shader, "pointPos");
        locPointColor = GetShaderLocation(shader, "pointColor");
        locPointCount = GetShaderLocation(shader, "pointCount");
        locGloss = GetShaderLocation(shader, "glossiness");
        locMetal = GetShaderLocation(shader, "metallic");
        SetShaderValue(shader, GetShaderLocation(shader, "texture0"), MainSlot, ShaderUniformDataType.Int);
        SetShaderValue(shader, GetShaderLocation(shader, "texture2"), NormalSlot, ShaderUniformDataType.Int);
    }

    public ShaderKind kind { get; }
    public bool plain { get; }

    /// <summary>Makes this the current program; the uniform calls below need it current.</summary>
    public void Use() => Rlgl.EnableShader(shader.Id);

    /// <summary>
    /// Camera and lights for one camera. Matrices are in System.Numerics layout; raylib's matrix struct
    /// is the transpose, so they go over transposed.
    /// </summary>
    public void SetView(Matrix4x4 viewProjection, LightSetup lights, Color ambient, Vector3 eye)
    {
        Use();
        Rlgl.SetUniformMatrix(locViewProjection, Matrix4x4.Transpose(viewProjection));
        if (kind == ShaderKind.Unlit) return;
        SetShaderValue(shader, locAmbient, new Vector3(ambient.r, ambient.g, ambient.b), ShaderUniformDataType.Vec3);
        SetShaderValue(shader, locKeyDir, lights.keyDirection, ShaderUniformDataType.Vec3);
        SetShaderValue(shader, locKeyColor, lights.keyColor, ShaderUniformDataType.Vec3);
        SetShaderValue(shader, locViewPos, eye, ShaderUniformDataType.Vec3);
        this.lights = lights;
        lastLightMask = -1;
    }

    /// <summary>The point lights that reach a draw's bounding sphere; the program must be current.</summary>
    public void SetPointLights(Vector3 centre, float radius)
    {
        if (kind == ShaderKind.Unlit) return;
        int mask = lights.Reaching(centre, radius);
        if (mask == lastLightMask) return;
        lastLightMask = mask;
        int n = 0;
        for (int i = 0; i < lights.pointCount; i++)
            if ((mask & (1 << i)) != 0) { pointPos[n] = lights.pointPositions[i]; pointColor[n] = lights.pointColors[i]; n++; }
        SetShaderValue(shader, locPointCount, n, ShaderUniformDataType.Int);
        if (n == 0) return;
        SetShaderValueV(shader, locPointPos, pointPos, ShaderUniformDataType.Vec4, n);
        SetShaderValueV(shader, locPointColor, pointColor, ShaderUniformDataType.Vec3, n);
    }

    /// <summary>A material's values; the program must be current.</summary>
    public void SetMaterial(Material m)
    {
        var c = m.color;
        var tint = new Vector4(c.r, c.g, c.b, c.a);
        if (lastTint != tint) { SetShaderValue(shader, locTint, tint, ShaderUniformDataType.Vec4); lastTint = tint; }
        float gloss = kind switch { ShaderKind.Vinyl => m.GetFloat("_Glossiness", 0.5f), ShaderKind.Glass => GlassGloss, _ => 0f };
        float metal = kind == ShaderKind.Vinyl ? m.GetFloat("_Metallic", 0f) : 0f;
        if (lastGloss != gloss) { SetShaderValue(shader, locGloss, gloss, ShaderUniformDataType.Float); lastGloss = gloss; }
        if (lastMetal != metal) { SetShaderValue(shader, locMetal, metal, ShaderUniformDataType.Float); lastMetal = metal; }
    }

    /// <summary>Leaves nothing of the surface draws bound: vertex array, both texture slots, the program.</summary>
    public static void UnbindAll()
    {
        Rlgl.DisableVertexArray();
        Rlgl.ActiveTextureSlot(NormalSlot);
        Rlgl.DisableTexture();
        Rlgl.ActiveTextureSlot(MainSlot);
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
    }

    public void SetObject(Matrix4x4 world) => Rlgl.SetUniformMatrix(locModel, Matrix4x4.Transpose(world));

    public void Dispose() => UnloadShader(shader);
}
