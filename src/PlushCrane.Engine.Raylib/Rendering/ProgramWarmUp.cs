using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using EngineTexture = PlushCrane.Engine.Texture2D;
using TextureWrap = PlushCrane.Engine.TextureWrap;

namespace PlushCrane.Engine.Raylib.Rendering;

/// <summary>
/// Mesa's software rasteriser turns a program into machine code anew for each draw state, vertex layout and kind of
/// texture it meets, 4-8 ms each, so the first frames of a scene with surfaces not seen before stalled for tens of
/// milliseconds. This draws a triangle with no area in each combination the scene renderer uses, before the cameras
/// clear the window, a few each frame from the window's start, so the code is ready before a scene needs it. Other
/// drivers take it as a few empty draws.
/// </summary>
internal sealed class ProgramWarmUp
{
    /// <summary>One combination: the program, opaque or blended, the kind of texture bound (-1: none).</summary>
    readonly record struct Step(int program, bool blended, int texture);

    /// <summary>
    /// The kinds of texture the rasteriser's code depends on that surfaces use: mipmapped with power-of-two sides,
    /// clamped or repeating (painted art), and plain, repeating, of any size (scenery panels).
    /// </summary>
    static readonly (bool Mipmaps, TextureWrap Wrap, int Width, int Height)[] textureKinds =
    {
        (true, TextureWrap.Clamp, 4, 4), (true, TextureWrap.Repeat, 4, 4), (false, TextureWrap.Repeat, 3, 5),
    };

    /// <summary>
    /// The combinations a frame draws: every program opaque but glass; glass (which samples no texture) and unlit
    /// see-through things (shadows, decals) blended.
    /// </summary>
    static IEnumerable<Step> Steps(IReadOnlyList<(ShaderKind Kind, bool Plain)> programs)
    {
        for (int p = 0; p < programs.Count; p++)
        {
            var (kind, plain) = programs[p];
            var blending = kind switch { ShaderKind.Glass => new[] { true }, ShaderKind.Unlit => new[] { false, true }, _ => new[] { false } };
            foreach (bool blended in blending)
                if (plain || kind == ShaderKind.Glass) yield return new Step(p, blended, -1);
                else for (int t = 0; t < textureKinds.Length; t++) yield return new Step(p, blended, t);
        }
    }

    readonly Queue<Step> pending;
    readonly SurfaceProgram[] programs;
    readonly Mesh dot = new()
    {
        name = "warm-up", vertices = new Vector3[3], normals = Enumerable.Repeat(Vector3.UnitY, 3).ToArray(),
        uv = new Vector2[3], triangles = new[] { 0, 1, 2 },
    };
    readonly EngineTexture[] textures;
    readonly EngineTexture normalMap;

    public ProgramWarmUp(SurfaceProgram[] programs)
    {
        this.programs = programs;
        pending = new Queue<Step>(Steps(programs.Select(p => (p.kind, p.plain)).ToArray()));
        textures = textureKinds.Select(k => new EngineTexture(k.Width, k.Height, name: "warm-up") { mipmaps = k.Mipmaps, wrapMode = k.Wrap }).ToArray();
        normalMap = new EngineTexture(4, 4, name: "warm-up normals") { wrapMode = TextureWrap.Clamp };
    }

    public bool done => pending.Count == 0;

    /// <summary>Draws combinations until this frame has spent the budget on them (at least one while any are left).</summary>
    public void Run(MeshCache meshCache, TextureCache textureCache, double budgetMilliseconds)
    {
        if (done) return;
        long start = Stopwatch.GetTimestamp();
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        while (pending.Count > 0)
        {
            var step = pending.Dequeue();
            Draw(step, meshCache, textureCache);
            if (Stopwatch.GetElapsedTime(start).TotalMilliseconds >= budgetMilliseconds) break;
        }
        SurfaceProgram.UnbindAll();
        Rlgl.EnableDepthMask();
        Rlgl.DisableDepthTest();
        Rlgl.EnableColorBlend();
    }

    unsafe void Draw(Step step, MeshCache meshCache, TextureCache textureCache)
    {
        if (meshCache.Get(dot) is not { } gpu) return;
        var program = programs[step.program];
        program.Use();
        if (step.texture >= 0)
        {
            Rlgl.ActiveTextureSlot(SurfaceProgram.MainSlot);
            Rlgl.EnableTexture(textureCache.Get(textures[step.texture]).Id);
            if (program.kind == ShaderKind.Vinyl)
            {
                Rlgl.ActiveTextureSlot(SurfaceProgram.NormalSlot);
                Rlgl.EnableTexture(textureCache.Get(normalMap).Id);
            }
        }
        if (step.blended)
        {
            Rlgl.EnableColorBlend();
            Rlgl.SetBlendMode(BlendMode.Alpha);
            Rlgl.DisableDepthMask();
        }
        else
        {
            Rlgl.DisableColorBlend();
            Rlgl.EnableDepthMask();
        }
        Rlgl.EnableVertexArray(gpu.VaoId);
        Rlgl.DrawVertexArrayElements(0, 3, null);
    }
}
