/*
 * Opens a window, loads one texture, shader and cube mesh, and draws that cube in 88 separate
 * calls a frame until the frames run out or the window is closed. Run blocks its caller throughout
 * and frees what it loaded at the end. Loading has to follow InitWindow, which creates the
 * graphics context.
 */
using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace PlushCrane.Engine.Raylib;

/// <summary>
/// A bare Raylib window drawing 88 lit, checker-textured cubes and nothing else: no engine, fonts, sound or
/// 2D art. Benches measure the game's footprint against it.
/// </summary>
public static class ReferenceWindow
{
    /// <summary>
    /// Raylib finds these attributes and uniforms by their names, so renaming one cuts it off from
    /// its data.
    /// </summary>
    const string Vertex = """
        #version 330
        in vec3 vertexPosition; in vec2 vertexTexCoord; in vec3 vertexNormal;
        uniform mat4 mvp; uniform mat4 matModel; uniform mat4 matNormal;
        out vec2 uv; out vec3 normal;
        void main() { uv = vertexTexCoord; normal = normalize(mat3(matNormal) * vertexNormal); gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;
    /// <summary>
    /// Light runs from 0.3 on faces turned away to 1.1 on those facing the lamp, which stands on
    /// the camera's side.
    /// </summary>
    const string Fragment = """
        #version 330
        in vec2 uv; in vec3 normal; uniform sampler2D texture0; uniform vec4 colDiffuse; out vec4 finalColor;
        void main() {
            float light = 0.3 + 0.8 * max(dot(normalize(normal), normalize(vec3(0.4, 0.7, -0.6))), 0.0);
            finalColor = vec4(texture(texture0, uv).rgb * colDiffuse.rgb * light, 1.0);
        }
        """;

    /// <param name="beforeFrame">Called with the frame's number before each frame is drawn.</param>
    public static unsafe void Run(int width, int height, int frames, int textureSize, Action<int> beforeFrame)
    {
        // Set before the window opens, so that the information lines of its start are held back
        // too.
        SetTraceLogLevel(TraceLogLevel.Warning);
        InitWindow(width, height, "reference window");
        SetTargetFPS(60);
        var image = GenImageChecked(textureSize, textureSize, textureSize / 8, textureSize / 8, new Raylib_cs.Color(242, 178, 204, 255), new Raylib_cs.Color(153, 191, 242, 255));
        var texture = LoadTextureFromImage(image);
        UnloadImage(image);
        // Trilinear filtering blends between mipmap levels, so they must exist first.
        GenTextureMipmaps(ref texture);
        SetTextureFilter(texture, TextureFilter.Trilinear);
        var shader = LoadShaderFromMemory(Vertex, Fragment);
        var mesh = GenMeshCube(4, 4, 4);
        var material = LoadMaterialDefault();
        material.Shader = shader;
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        var camera = new Camera3D(new Vector3(0, 0, -100), Vector3.Zero, Vector3.UnitY, 40, CameraProjection.Perspective);
        for (int frame = 0; frame < frames && !WindowShouldClose(); frame++)
        {
            beforeFrame(frame);
            BeginDrawing();
            ClearBackground(new Raylib_cs.Color(18, 13, 28, 255));
            BeginMode3D(camera);
            for (int i = 0; i < 88; i++)
            {
                // Turned before it is moved, so each cube spins about its own centre. Eight
                // columns by eleven rows: i = 0 lands at (-21, -31), i = 87 at (21, 31).
                var at = Matrix4x4.CreateFromYawPitchRoll(i * 0.51f, i * 0.3f, 0)
                    * Matrix4x4.CreateTranslation((i % 8 - 3.5f) * 6f, (i / 8 - 5f) * 6.2f, 0);
                // System.Numerics keeps the translation in the last row, raylib in the last
                // column.
                DrawMesh(mesh, material, Matrix4x4.Transpose(at));
            }
            EndMode3D();
            EndDrawing();
        }
        UnloadMesh(mesh);
        UnloadTexture(texture);
        UnloadShader(shader);
        CloseWindow();
    }
}
