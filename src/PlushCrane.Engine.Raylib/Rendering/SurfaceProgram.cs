using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RlMaterial = Raylib_cs.Material;
using RlTexture = Raylib_cs.Texture2D;

namespace PlushCrane.Engine.Raylib.Rendering;

/// <summary>
/// One compiled surface program with the raylib material that carries it. Uniforms are only sent
/// when their value changes, since every call costs time on a software renderer.
/// </summary>
internal sealed unsafe class SurfaceProgram : IDisposable
{
    readonly Shader shader;
    readonly int locTint, locAmbient, locKeyDir, locKeyColor, locViewPos, locPointPos, locPointColor, locPointCount, locGloss, locMetal;
    RlMaterial material;
    Vector4? lastTint;
    float? lastGloss, lastMetal;

    public SurfaceProgram(ShaderKind kind)
    {
        Kind = kind;
        var (vs, fs) = ShaderSources.For(kind);
        shader = LoadShaderFromMemory(vs, fs);
        if (!IsShaderValid(shader)) throw new InvalidOperationException($"the {kind} program did not compile");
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
        material = LoadMaterialDefault();
        material.Shader = shader;
    }

    public ShaderKind Kind { get; }

    /// <summary>Lights and eye for one camera.</summary>
    public void SetView(LightSetup lights, Color ambient, Vector3 eye)
    {
        if (Kind == ShaderKind.Unlit) return;
        SetShaderValue(shader, locAmbient, new Vector3(ambient.r, ambient.g, ambient.b), ShaderUniformDataType.Vec3);
        SetShaderValue(shader, locKeyDir, lights.KeyDirection, ShaderUniformDataType.Vec3);
        SetShaderValue(shader, locKeyColor, lights.KeyColor, ShaderUniformDataType.Vec3);
        SetShaderValue(shader, locViewPos, eye, ShaderUniformDataType.Vec3);
        SetShaderValue(shader, locPointCount, lights.PointCount, ShaderUniformDataType.Int);
        if (lights.PointCount == 0) return;
        SetShaderValueV(shader, locPointPos, lights.PointPositions, ShaderUniformDataType.Vec4, LightSetup.MaxPoints);
        SetShaderValueV(shader, locPointColor, lights.PointColors, ShaderUniformDataType.Vec3, LightSetup.MaxPoints);
    }

    /// <summary>Puts a material's values on the program; returns the raylib material to draw with.</summary>
    public RlMaterial Bind(Material m, RlTexture main, RlTexture normal)
    {
        var c = m.color;
        var tint = new Vector4(c.r, c.g, c.b, c.a);
        if (lastTint != tint) { SetShaderValue(shader, locTint, tint, ShaderUniformDataType.Vec4); lastTint = tint; }
        if (Kind == ShaderKind.Vinyl)
        {
            float gloss = m.GetFloat("_Glossiness", 0.5f), metal = m.GetFloat("_Metallic", 0f);
            if (lastGloss != gloss) { SetShaderValue(shader, locGloss, gloss, ShaderUniformDataType.Float); lastGloss = gloss; }
            if (lastMetal != metal) { SetShaderValue(shader, locMetal, metal, ShaderUniformDataType.Float); lastMetal = metal; }
        }
        else if (Kind == ShaderKind.Glass && lastGloss == null)
        {
            SetShaderValue(shader, locGloss, 0.85f, ShaderUniformDataType.Float);
            lastGloss = 0.85f;
        }
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = main;
        material.Maps[(int)MaterialMapIndex.Normal].Texture = normal;
        return material;
    }

    public void Dispose()
    {
        // UnloadMaterial would also unload the shader and the textures bound last; free only the map array
        if (material.Maps != null) MemFree(material.Maps);
        material.Maps = null;
        UnloadShader(shader);
    }
}
