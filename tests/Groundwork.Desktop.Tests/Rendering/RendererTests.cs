/*
 * Builds small scenes through the shared RenderHarness, captures them and checks pixels, colour
 * averages or the number of draw calls. A test first calls harness.Scene, then captures, either
 * plainly, with extra scene drawers or through edge smoothing. ViewFor and Pixel work out where a
 * world point lands in the picture, so tests can sample it without fixed coordinates. The private
 * drawers at the end stand for geometry that does not come from a MeshRenderer. Two tests look
 * elsewhere: one at the names of software renderers, one at the loaded fonts.
 */
using System.Numerics;
using Groundwork.Desktop.Rendering;
using Groundwork.Desktop.Tests.Support;
using Groundwork.Platform.Core;
using Groundwork.Platform.Diagnostics;
using Groundwork.Platform.Rendering;
using Camera = Groundwork.Platform.Rendering.Camera;
using Color = Groundwork.Platform.Rendering.Color;
using Material = Groundwork.Platform.Rendering.Material;
using Mesh = Groundwork.Platform.Rendering.Mesh;

namespace Groundwork.Desktop.Tests.Rendering;

/// <summary>Draws small scenes in a real window and checks the pixels.</summary>
public sealed class RendererTests(RenderHarness harness) : IClassFixture<RenderHarness>
{
    private const int W = RenderHarness.Width, H = RenderHarness.Height;

    /// <summary>
    /// Wide limits instead of exact values, so slight blending or rounding does not change the
    /// verdict.
    /// </summary>
    private static bool IsRed((byte R, byte G, byte B) p) => p.R > 180 && p.G < 60 && p.B < 60;
    private static bool IsBlue((byte R, byte G, byte B) p) => p.B > 180 && p.R < 60 && p.G < 60;

    /// <summary>
    /// The rotation is left alone, which makes the camera look along +z. The tag marks it as the
    /// main camera.
    /// </summary>
    private static Camera LookingDownZ(Vector3 position)
    {
        var go = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        go.Transform.Position = position;
        return go.AddComponent<Camera>();
    }

    /// <summary>
    /// The size goes into the mesh and the scale stays free, so a test can set LocalScale for its
    /// own purpose, as the mirror test does.
    /// </summary>
    private static GameObject Block(string name, Vector3 position, Vector3 size, Material material)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = MeshFactory.Box(size);
        r.Material = material;
        return go;
    }

    /// <summary>
    /// Unlit colours reach the picture without shading, which lets tests recognise a block by its
    /// colour.
    /// </summary>
    private static Material Unlit(Color c) => new(c) { Unlit = true };

    [WindowFact]
    public void Plus_x_is_on_the_right_when_looking_down_plus_z()
    {
        harness.Scene(() =>
        {
            LookingDownZ(new Vector3(0, 0, -10));
            Block("Right", new Vector3(3, 0, 0), Vector3.One * 2, Unlit(Color.Red));
            Block("Left", new Vector3(-3, 0, 0), Vector3.One * 2, Unlit(Color.Blue));
        });

        var shot = harness.Capture();

        // The average x of the matching pixels is compared with 60% and 40% of the width, which
        // leaves a band in the middle that satisfies neither check.
        Assert.True(shot.CentroidX(IsRed) > W * 0.6, $"red at {shot.CentroidX(IsRed)}");
        Assert.True(shot.CentroidX(IsBlue) < W * 0.4, $"blue at {shot.CentroidX(IsBlue)}");
    }

    [WindowFact]
    public void Copies_of_one_part_go_in_one_draw_each_in_its_own_place()
    {
        harness.Scene(() =>
        {
            LookingDownZ(new Vector3(0, 0, -12));
            // Each with a material of its own, as the models give them, and one turned and tipped.
            for (var i = 0; i < 3; i++) Block($"Crate {i}", new Vector3(-4 + i * 4, 0, 0), Vector3.One * 2, Unlit(Color.Red));
            // Turning one crate shows that every copy keeps its full transform in the shared draw,
            // not just its position.
            GameObject.Find("Crate 2")!.Transform.EulerAngles = new Vector3(30, 45, 0);
        });
        var viewProjection = ViewFor(harness.Engine);

        var shot = harness.Capture();

        // Three separate but equal materials must still be grouped into one draw.
        Assert.Equal(1, harness.DrawCalls);
        foreach (var x in new[] { -4f, 0f, 4f })
        {
            var at = Pixel(new Vector3(x, 0, 0), viewProjection);
            Assert.True(IsRed(shot.At(at.X, at.Y)), $"nothing drawn at x = {x}: {shot.At(at.X, at.Y)}");
        }
        // The crates are 2 wide, so those at -4 and 0 leave a gap from -3 to -1, and -2 is its
        // middle. Red there would mean copies were smeared or misplaced.
        var between = Pixel(new Vector3(-2, 0, 0), viewProjection);
        Assert.False(IsRed(shot.At(between.X, between.Y)));
    }

    [WindowFact]
    public void An_unlit_material_shows_its_own_colour_whatever_the_light()
    {
        harness.Scene(() =>
        {
            LookingDownZ(new Vector3(0, 0, -5));
            // A light of triple strength would visibly change the colour if it had any effect on
            // the sign.
            new GameObject("Sun").AddComponent<Light>().Intensity = 3f;
            Block("Sign", Vector3.Zero, new Vector3(6, 6, 1), Unlit(new Color(0, 1, 0)));
        });

        var centre = harness.Capture().At(W / 2, H / 2);

        Assert.True(centre is { R: < 4, G: > 250, B: < 4 }, $"centre {centre}");
    }

    /// <summary>
    /// The same slab is cast once as a MeshRenderer and once by a drawer, since the two reach the
    /// shadow map by different ways.
    /// </summary>
    [WindowTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_ground_under_a_block_is_in_shadow(bool castByADrawer)
    {
        // From here the line to the origin passes height 4 at z = -4, in front of the slab, which
        // reaches only from -1.5 to 1.5. The shadowed ground is therefore in plain view.
        var cameraPosition = new Vector3(0, 12, -12);
        harness.Scene(() =>
        {
            RenderSettings.Current.Fog = false;
            var camera = LookingDownZ(cameraPosition);
            camera.Transform.LookAt(Vector3.Zero);
            var sun = new GameObject("Sun");
            // The light points straight down, so the up vector has to be z; y would be parallel to
            // the direction.
            sun.Transform.Rotation = Transform.LookRotation(-Vector3.UnitY, Vector3.UnitZ);
            sun.AddComponent<Light>();
            var ground = new GameObject("Ground").AddComponent<MeshRenderer>();
            ground.Mesh = MeshFactory.Plane(60, 60);
            ground.Material = new Material(Color.White);
            if (!castByADrawer) Block("Floating", new Vector3(0, 4, 0), new Vector3(3, 0.5f, 3), new Material(Color.Gray));
        });
        var viewProjection = ViewFor(harness.Engine);

        var shot = castByADrawer ? harness.Capture(new FloatingSlab()) : harness.Capture();

        var under = Pixel(Vector3.Zero, viewProjection);
        // The slab ends at x = 1.5 and the light falls vertically, so x = 8 is well clear of the
        // shadow.
        var away = Pixel(new Vector3(8, 0, 0), viewProjection);
        Assert.True(shot.Brightness(under.X, under.Y) + 60 < shot.Brightness(away.X, away.Y),
            $"shadow {shot.At(under.X, under.Y)} vs lit {shot.At(away.X, away.Y)}");
    }

    [WindowFact]
    public void The_sky_is_drawn_behind_everything_from_horizon_to_top()
    {
        harness.Scene(() =>
        {
            RenderSettings.Current.SkyTop = new Color(0.1f, 0.3f, 0.9f);
            RenderSettings.Current.SkyHorizon = new Color(0.9f, 0.9f, 0.9f);
            var camera = LookingDownZ(Vector3.Zero);
            camera.FieldOfView = 90;
            camera.Transform.EulerAngles = new Vector3(-30, 0, 0); // looking up a little
        });

        var shot = harness.Capture();

        // Row averages, so a passing cloud does not decide it.
        (double R, double B) Row(int y) => (Enumerable.Range(0, W).Average(x => shot.At(x, y).R), Enumerable.Range(0, W).Average(x => shot.At(x, y).B));
        // Picture rows count from the top, so row 2 is the highest part of the sky and H - 2 the
        // lowest.
        var top = Row(2);
        var low = Row(H - 2);
        Assert.True(top.B > top.R + 60, $"top {top}");
        Assert.True(low.R > top.R + 40, $"horizon {low} should be paler than the top {top}");
    }

    [WindowTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_changed_mesh_is_uploaded_again(bool onlyAPart)
    {
        var mesh = MeshFactory.Box(new Vector3(4, 4, 1)).Copy("Panel"); // factory meshes are shared: edit a copy
        harness.Scene(() =>
        {
            LookingDownZ(new Vector3(0, 0, -6));
            Block("Panel", Vector3.Zero, Vector3.One, Unlit(Color.Red)).GetComponent<MeshRenderer>()!.Mesh = mesh;
        });
        // This capture also puts the mesh on the graphics card, so the next one has to notice the
        // change.
        Assert.True(IsRed(harness.Capture().At(W / 2, H / 2)));

        // Moves the panel 50 units aside, out of view. Editing the array alone announces nothing;
        // MarkChanged below does.
        for (var i = 0; i < mesh.Vertices.Length; i++) mesh.Vertices[i] += new Vector3(50, 0, 0);
        // The range given here covers every vertex, so both rows must lead to the same picture by
        // different upload paths.
        if (onlyAPart) mesh.MarkChanged(0, mesh.Vertices.Length);
        else mesh.MarkChanged();

        Assert.False(IsRed(harness.Capture().At(W / 2, H / 2)));
    }

    [WindowTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_second_camera_draws_into_its_own_viewport_on_top(bool throughEdgeSmoothing)
    {
        harness.Scene(() =>
        {
            LookingDownZ(new Vector3(0, 0, -10));
            var map = new GameObject("Minimap Camera").AddComponent<Camera>();
            map.Depth = 1;
            map.Orthographic = true;
            // Left, top, width and height as fractions of the picture: the top right corner, a
            // quarter of each side.
            map.Viewport = new Vector4(0.75f, 0, 0.25f, 0.25f);
            map.Background = new Color(1, 0, 1);
            map.Transform.Position = new Vector3(0, 500, 0);
        });

        var shot = throughEdgeSmoothing ? harness.CaptureSmoothed() : harness.Capture();

        Assert.True(shot.At(W - 4, 4) is { R: > 240, G: < 16, B: > 240 }, $"minimap corner {shot.At(W - 4, 4)}");
        Assert.False(shot.At(4, 4) is { R: > 240, G: < 16, B: > 240 });
        // Together with the check at the top left, this catches a viewport that is flipped,
        // misplaced or spread over the full picture.
        Assert.False(shot.At(W - 4, H - 4) is { R: > 240, G: < 16, B: > 240 });
    }

    [WindowFact]
    public void Scene_drawers_draw_meshes_in_the_camera_pass_and_a_failing_one_is_logged_once()
    {
        harness.Scene(() => LookingDownZ(new Vector3(0, 0, -6)));
        using var log = Log.Capture();
        var failing = new FailingDrawer();
        var drawing = new BoxDrawer();

        // The failing drawer goes first, so an exception that ended the pass would keep the box
        // from being drawn. Capturing twice shows that the error is logged once and not per frame.
        harness.Capture(failing, drawing);
        var shot = harness.Capture(failing, drawing);

        Assert.True(IsRed(shot.At(W / 2, H / 2)), $"centre {shot.At(W / 2, H / 2)}");
        Assert.Equal(1, log.Count("FailingDrawer", LogLevel.Error));
        Assert.Equal(2, drawing.Calls);
    }

    [WindowFact]
    public void A_mirrored_object_is_still_drawn_from_the_outside()
    {
        // Builds the whole scene anew for each scale and returns the brightness of the face in the
        // centre.
        int CentreWithScale(float x)
        {
            harness.Scene(() =>
            {
                RenderSettings.Current.Fog = false;
                LookingDownZ(new Vector3(0, 0, -6));
                // The sun shines from behind the camera: the face we look at is lit, the far one is not.
                new GameObject("Sun").AddComponent<Light>();
                // A scale of -1 in x reverses the winding of the triangles. If culling ignored
                // that, the near face would vanish and the unlit far one would show.
                Block("Panel", Vector3.Zero, new Vector3(4, 4, 1), new Material(Color.White)).Transform.LocalScale = new Vector3(x, 1, 1);
            });
            return harness.Capture().Brightness(W / 2, H / 2);
        }

        var plain = CentreWithScale(1);
        var mirrored = CentreWithScale(-1);

        Assert.True(plain > 600, $"lit face {plain}");
        // Allows a small rounding difference, far less than the gap between a lit and an unlit
        // face.
        Assert.InRange(mirrored, plain - 15, plain + 15);
    }

    [WindowFact]
    public void A_mesh_with_more_vertices_than_16_bit_indices_reach_is_drawn()
    {
        // 16-bit indices reach 65536 vertices at most.
        const int side = 300; // 90 000 vertices
        var vertices = new Vector3[side * side];
        var indices = new List<int>();
        for (var z = 0; z < side; z++)
        {
            for (var x = 0; x < side; x++)
            {
                // Centres the grid on the origin; 300 steps of 0.03 make it about 9 units wide and
                // high.
                vertices[z * side + x] = new Vector3(x - side / 2f, z - side / 2f, 0) * 0.03f;
                // The last column and row have no neighbour to form a cell with, so they add
                // vertices but no triangles.
                if (x == side - 1 || z == side - 1) continue;
                var i = z * side + x;
                // Two triangles per cell: 299 x 299 cells give 536406 indices.
                indices.AddRange([i, i + side, i + 1, i + 1, i + side, i + side + 1]);
            }
        }

        var normals = Enumerable.Repeat(-Vector3.UnitZ, vertices.Length).ToArray();
        var grid = new Mesh("Grid", vertices, normals, new Vector2[vertices.Length], indices.ToArray());
        harness.Scene(() =>
        {
            LookingDownZ(new Vector3(0, 0, -10));
            Block("Grid", Vector3.Zero, Vector3.One, Unlit(Color.Red)).GetComponent<MeshRenderer>()!.Mesh = grid;
        });

        var shot = harness.Capture();

        // The centre lies in rows that 16-bit indices can still reach, so this alone would not
        // prove the point.
        Assert.True(IsRed(shot.At(W / 2, H / 2)), $"centre {shot.At(W / 2, H / 2)}");
        // Rows from 219 up, near the top of the grid, use indices above 65535.
        Assert.True(IsRed(shot.At(W / 2, H / 2 - 60)), $"upper rows {shot.At(W / 2, H / 2 - 60)}");
    }

    [WindowFact]
    public void Meshes_outside_the_view_are_not_drawn()
    {
        harness.Scene(() =>
        {
            LookingDownZ(Vector3.Zero);
            Block("Ahead", new Vector3(0, 0, 10), Vector3.One, Unlit(Color.Red));
            Block("Behind", new Vector3(0, 0, -10), Vector3.One, Unlit(Color.Red));
            Block("Far left", new Vector3(-200, 0, 10), Vector3.One, Unlit(Color.Red));
            // Beyond the far plane, which ViewFor also puts at 1000.
            Block("Past the far clip", new Vector3(0, 0, 1200), Vector3.One, Unlit(Color.Red));
        });

        harness.Capture();

        // Only the block ahead may cost a draw. Counting draws is needed because the picture looks
        // the same if hidden blocks are submitted.
        Assert.Equal(1, harness.DrawCalls);
    }

    [WindowFact]
    public void The_edge_smoothing_pass_blends_slanted_edges_and_keeps_flat_areas()
    {
        harness.Scene(() =>
        {
            // Black behind a red block means that a middling red can come only from a blended
            // edge.
            RenderSettings.Current.SkyTop = RenderSettings.Current.SkyHorizon = Color.Black;
            RenderSettings.Current.FogColor = Color.Black;
            LookingDownZ(new Vector3(0, 0, -6));
            Block("Diamond", Vector3.Zero, new Vector3(3, 3, 0.1f), Unlit(Color.Red)).Transform.EulerAngles = new Vector3(0, 0, 30);
        });
        // Neither the black background nor the full red of the block falls in this range.
        static bool Blend((byte R, byte G, byte B) p) => p.R is > 50 and < 200;

        var sharp = harness.Capture();
        var smooth = harness.CaptureSmoothed();

        Assert.True(smooth.Count(Blend) > sharp.Count(Blend) + 40, $"blended edge pixels {sharp.Count(Blend)} -> {smooth.Count(Blend)}");
        Assert.True(IsRed(smooth.At(W / 2, H / 2)), "the inside stays the material's colour");
        // Exact equality is asked for here: smoothing must leave a pixel without an edge nearby
        // untouched.
        Assert.Equal(sharp.At(W / 2, H / 2), smooth.At(W / 2, H / 2));
    }

    /// <summary>
    /// The Radeon row also contains "LLVM", so looking for that word alone would take a real
    /// graphics card for a software renderer.
    /// </summary>
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    [InlineData("AMD Radeon Graphics (radeonsi, renoir, LLVM 15.0.7, DRM 3.49)", false)]
    public void Software_rasterisers_get_edge_smoothing_instead_of_multisampling(string renderer, bool software) =>
        Assert.Equal(software, EdgeSmoothing.IsSoftwareRasteriser(renderer));

    [WindowFact]
    public void The_game_fonts_are_the_truetype_faces_from_the_assets()
    {
        harness.Scene(() => LookingDownZ(Vector3.Zero));

        using var fonts = GameFonts.Load(Path.Combine(AppContext.BaseDirectory, "assets", "fonts"));

        Assert.True(fonts.IsTrueType);
        // A different texture shows that the face is not raylib's built-in font.
        Assert.NotEqual(Raylib_cs.Raylib.GetFontDefault().Texture.Id, fonts.Bold(48).Texture.Id);
        Assert.True(fonts.Regular(100).BaseSize > fonts.Regular(16).BaseSize);
    }

    /// <summary>
    /// Rebuilds the main camera's matrix from its position and rotation, with a field of view of 60
    /// and clip planes at 0.3 and 1000 written in. A test that changes those on the camera cannot
    /// use it. The scene must exist first, since the camera is looked up by name.
    /// </summary>
    private static Matrix4x4 ViewFor(Engine engine)
    {
        var t = engine.Find("Main Camera")!.Transform;
        return ViewMath.View(t.Position, t.Rotation) * ViewMath.Perspective(60, (float)W / H, 0.3f, 1000f);
    }

    /// <summary>
    /// Projects a world point to picture coordinates and cuts off the fraction. The second returned
    /// value is dropped, so callers must pass points in front of the camera.
    /// </summary>
    private static (int X, int Y) Pixel(Vector3 world, Matrix4x4 viewProjection)
    {
        var (p, _) = ViewMath.WorldToViewport(world, viewProjection, new Vector2(W, H));
        return ((int)p.X, (int)p.Y);
    }

    /// <summary>Geometry drawn by a drawer (like terrain) that also throws a shadow.</summary>
    private sealed class FloatingSlab : ISceneDrawer, IShadowCaster
    {
        /// <summary>
        /// Same size and place as the block in the shadow test, so one set of sample points serves
        /// both rows.
        /// </summary>
        private readonly Mesh _slab = MeshFactory.Box(new Vector3(3, 0.5f, 3));
        private static readonly Matrix4x4 World = Matrix4x4.CreateTranslation(0, 4, 0);

        public void Draw3D(SceneDrawContext ctx) => ctx.DrawMesh(_slab, new Material(Color.Gray), World);

        /// <summary>
        /// Shadow geometry is submitted separately from the visible mesh, with the same matrix so
        /// the two line up.
        /// </summary>
        public void DrawShadowCasters(ShadowCasterContext ctx) => ctx.DrawDepth(_slab, World);
    }

    private sealed class FailingDrawer : ISceneDrawer
    {
        public void Draw3D(SceneDrawContext ctx) => throw new InvalidOperationException("broken drawer");
    }

    private sealed class BoxDrawer : ISceneDrawer
    {
        private readonly Mesh _box = MeshFactory.Box(new Vector3(4, 4, 1));
        /// <summary>
        /// Counts camera passes; two captures with one camera must give 2.
        /// </summary>
        public int Calls { get; private set; }

        public void Draw3D(SceneDrawContext ctx)
        {
            Calls++;
            ctx.DrawMesh(_box, new Material(Color.Red) { Unlit = true }, Matrix4x4.Identity);
        }
    }
}
