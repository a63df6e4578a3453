/*
 * Opens a window, draws a terrain plane and scattered boxes for a given number of frames and hands
 * each frame's duration to the caller. Run loads everything first, then repeats three passes in a
 * fixed order: depth from the sun into the shadow map, the lit scene that samples that map into a
 * render texture, and FXAA from that texture to the window. Both scene passes share DrawAll, so
 * shadows match the lit geometry. Camera path and box places do not depend on time, so equal
 * shapes give equal pictures.
 */
using System.Diagnostics;
using System.Numerics;
using Groundwork.Desktop.Rendering.Shaders;
using Raylib_cs;

namespace Groundwork.Bench.Window;

/// <summary>
/// What a plain raylib program draws for a level: a terrain mesh of the same resolution, one box per
/// mesh renderer drawn with DrawMesh, a 2048 depth-only shadow map with 3 x 3 filtering, and FXAA.
/// </summary>
internal static unsafe class BareRaylibScene
{
    /// <summary>
    /// LitFragment spells out its texel as 1/2048, so the two must change together.
    /// </summary>
    private const int ShadowSize = 2048;

    private const string LitVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 lightVP;
        out vec3 fragNormal;
        out vec4 fragLight;
        void main()
        {
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            fragNormal = normalize(mat3(matModel) * vertexNormal);
            fragLight = lightVP * world;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Light-space positions are mapped from -1..1 to 0..1, as the depth buffer stores them, before
    /// the comparison; the 0.002 bias keeps surfaces from shadowing themselves. Nine taps average
    /// to a soft edge: three blocked taps leave lit at 6/9, and full shadow still keeps 0.35 of the
    /// colour.
    /// </summary>
    private const string LitFragment = """
        #version 330
        in vec3 fragNormal;
        in vec4 fragLight;
        uniform vec4 colDiffuse;
        uniform vec3 sunDir;
        uniform sampler2D shadowMap;
        out vec4 finalColor;
        void main()
        {
            vec3 p = fragLight.xyz / fragLight.w * 0.5 + 0.5;
            float lit = 0.0;
            vec2 texel = vec2(1.0 / 2048.0);
            for (int x = -1; x <= 1; x++)
                for (int y = -1; y <= 1; y++)
                    lit += p.z - 0.002 > texture(shadowMap, p.xy + vec2(x, y) * texel).r ? 0.0 : 1.0;
            lit /= 9.0;
            float diffuse = max(dot(normalize(fragNormal), -sunDir), 0.0);
            finalColor = vec4(colDiffuse.rgb * (0.35 + 0.65 * diffuse * lit), 1.0);
        }
        """;

    private const string DepthFragment = """
        #version 330
        out vec4 finalColor;
        void main() { finalColor = vec4(1.0); }
        """;

    public static void Run(LevelShape shape, int frames, Action<double> frameMs)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(0);
        Raylib.InitWindow(1280, 720, "bare raylib");
        // Zero removes raylib's frame cap, so its own waiting does not enter the durations.
        Raylib.SetTargetFPS(0);
        var lit = Raylib.LoadShaderFromMemory(LitVertex, LitFragment);
        var depth = Raylib.LoadShaderFromMemory(LitVertex, DepthFragment);
        var fxaa = Raylib.LoadShaderFromMemory(FxaaShaderSource.Vertex, FxaaShaderSource.Fragment);
        // GenMeshPlane counts cells, one fewer than the vertices along a side: 129 vertices need
        // 128 cells.
        var terrain = Raylib.GenMeshPlane(shape.TerrainSize, shape.TerrainSize, shape.TerrainResolution - 1, shape.TerrainResolution - 1);
        var box = Raylib.GenMeshCube(1, 1, 1);
        var litMaterial = Raylib.LoadMaterialDefault();
        litMaterial.Shader = lit;
        var depthMaterial = Raylib.LoadMaterialDefault();
        depthMaterial.Shader = depth;
        var shadowFbo = Rlgl.LoadFramebuffer();
        // False asks for a texture instead of a renderbuffer, because the lit pass has to sample
        // the depth.
        var shadowDepth = Rlgl.LoadTextureDepth(ShadowSize, ShadowSize, false);
        Rlgl.FramebufferAttach(shadowFbo, shadowDepth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        var target = Raylib.LoadRenderTexture(1280, 720);
        var sun = Vector3.Normalize(new Vector3(-0.4f, -1f, -0.3f));
        var boxes = BoxPlaces(shape.Boxes);
        var camera = new Camera3D(new Vector3(0, 12, -22), new Vector3(0, 1, 0), Vector3.UnitY, 60, CameraProjection.Perspective);
        var lightVpLoc = Raylib.GetShaderLocation(lit, "lightVP");
        var depthVpLoc = Raylib.GetShaderLocation(depth, "lightVP");
        var shadowLoc = Raylib.GetShaderLocation(lit, "shadowMap");
        Raylib.SetShaderValue(lit, Raylib.GetShaderLocation(lit, "sunDir"), sun, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(fxaa, Raylib.GetShaderLocation(fxaa, "texel"), new Vector2(1f / 1280, 1f / 720), ShaderUniformDataType.Vec2);
        // Row-vector order: view first, then projection. The 90-unit square reaches 45 from the
        // origin, which holds the box centres, at most about 42.4 away across the ground.
        var light = Matrix4x4.CreateLookAt(-sun * 80, Vector3.Zero, Vector3.UnitZ) * Matrix4x4.CreateOrthographic(90, 90, 0.5f, 160);
        try
        {
            var last = Stopwatch.GetTimestamp();
            for (var frame = 0; frame < frames; frame++)
            {
                // Circles the origin at radius 22 by 0.01 radians a frame, a full turn in about
                // 628 frames whatever the frame rate.
                camera.Position = new Vector3(MathF.Sin(frame * 0.01f) * 22, 12, MathF.Cos(frame * 0.01f) * -22);
                // Shadow pass: depth only, from the sun.
                Rlgl.EnableFramebuffer(shadowFbo);
                Rlgl.Viewport(0, 0, ShadowSize, ShadowSize);
                Rlgl.ClearScreenBuffers();
                Rlgl.EnableDepthTest();
                // DrawMesh builds mvp from these two current matrices, and mvp is what places the
                // vertices; the lightVP uniform does not.
                Rlgl.SetMatrixProjection(Matrix4x4.Transpose(Matrix4x4.CreateOrthographic(90, 90, 0.5f, 160)));
                Rlgl.SetMatrixModelView(Matrix4x4.Transpose(Matrix4x4.CreateLookAt(-sun * 80, Vector3.Zero, Vector3.UnitZ)));
                Raylib.SetShaderValueMatrix(depth, depthVpLoc, Matrix4x4.Transpose(light));
                DrawAll(terrain, box, depthMaterial, boxes);
                // Flushes while the shadow framebuffer is still bound, so that pending draws
                // cannot land in the next target.
                Rlgl.DrawRenderBatchActive();
                Rlgl.DisableFramebuffer();
                Rlgl.Viewport(0, 0, 1280, 720);

                Raylib.BeginTextureMode(target);
                Raylib.ClearBackground(new Color(170, 200, 230, 255));
                Raylib.BeginMode3D(camera);
                Raylib.SetShaderValueMatrix(lit, lightVpLoc, Matrix4x4.Transpose(light));
                // DrawMesh binds the material's diffuse texture to slot 0, so the shadow map goes
                // in slot 1 and the sampler is pointed there.
                Rlgl.ActiveTextureSlot(1);
                Rlgl.EnableTexture(shadowDepth);
                Raylib.SetShaderValue(lit, shadowLoc, 1, ShaderUniformDataType.Int);
                DrawAll(terrain, box, litMaterial, boxes);
                Raylib.EndMode3D();
                Raylib.EndTextureMode();

                Raylib.BeginDrawing();
                Raylib.BeginShaderMode(fxaa);
                // Render textures are stored bottom-up; the negative source height turns the
                // picture upright.
                Raylib.DrawTextureRec(target.Texture, new Rectangle(0, 0, 1280, -720), Vector2.Zero, Color.White);
                Raylib.EndShaderMode();
                Raylib.DrawFPS(10, 10);
                Raylib.EndDrawing();
                var now = Stopwatch.GetTimestamp();
                // The clock is read after EndDrawing, so a duration includes presenting the frame.
                // Time spent in this callback counts towards the next frame.
                frameMs(Stopwatch.GetElapsedTime(last, now).TotalMilliseconds);
                last = now;
            }
        }
        finally
        {
            Raylib.UnloadRenderTexture(target);
            Rlgl.UnloadFramebuffer(shadowFbo);
            Rlgl.UnloadTexture(shadowDepth);
            Raylib.UnloadShader(fxaa);
            // Closes last, because the unload calls above need the window's GL context.
            Raylib.CloseWindow();
        }
    }

    /// <summary>
    /// Material is a struct, but Maps points to shared memory, so colours set here outlast the
    /// call; each group therefore sets its own before drawing.
    /// </summary>
    private static void DrawAll(Mesh terrain, Mesh box, Material material, Matrix4x4[] boxes)
    {
        material.Maps[0].Color = new Color(235, 240, 248, 255);
        Raylib.DrawMesh(terrain, material, Matrix4x4.Identity);
        material.Maps[0].Color = new Color(240, 180, 40, 255);
        foreach (var place in boxes) Raylib.DrawMesh(box, material, place);
    }

    private static Matrix4x4[] BoxPlaces(int count)
    {
        // The fixed seed repeats the same layout on every run. A height of 0.5 rests the unit
        // cubes on the plane at zero.
        var random = new Random(3);
        var places = new Matrix4x4[count];
        for (var i = 0; i < count; i++)
        {
            var at = new Vector3((float)random.NextDouble() * 60 - 30, 0.5f, (float)random.NextDouble() * 60 - 30);
            // raylib takes row-major matrices in its own layout.
            places[i] = Matrix4x4.Transpose(Matrix4x4.CreateTranslation(at));
        }
        return places;
    }
}
