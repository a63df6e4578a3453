using System.Numerics;
using Groundwork.Platform.Diagnostics;
using Raylib_cs;

namespace Groundwork.Desktop.Rendering;

/// <summary>
/// The sun's depth map: a square of the world around what the main camera looks at, rendered
/// from the sun with an orthographic box. The box moves in whole texels so shadow edges do not
/// shimmer while the camera moves. Only depth is stored; a colour target is added only where the
/// driver will not take a framebuffer without one (the map's size is the scene's render setting).
/// </summary>
internal sealed class ShadowMap : IDisposable
{
    private readonly uint _framebuffer;
    private readonly uint _colorTexture;

    public ShadowMap(int size = 2048, float halfExtent = 45f)
    {
        Size = size;
        HalfExtent = halfExtent;
        _framebuffer = Rlgl.LoadFramebuffer();
        if (_framebuffer == 0) { Log.Warning("No framebuffer for shadows; drawing without them."); return; }
        Rlgl.EnableFramebuffer(_framebuffer);
        DepthTexture = Rlgl.LoadTextureDepth(size, size, false);
        Rlgl.FramebufferAttach(_framebuffer, DepthTexture, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        Ready = Rlgl.FramebufferComplete(_framebuffer);
        if (!Ready)
        {
            unsafe { _colorTexture = Rlgl.LoadTexture(null, size, size, PixelFormat.UncompressedR8G8B8A8, 1); }
            Rlgl.FramebufferAttach(_framebuffer, _colorTexture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
            Ready = Rlgl.FramebufferComplete(_framebuffer);
        }
        Rlgl.DisableFramebuffer();
        if (!Ready)
        {
            Log.Warning("The shadow framebuffer is incomplete on this machine; drawing without shadows.");
        }
        else if (!GlNative.CompareDepth(DepthTexture))
        {
            Ready = false;
            Log.Warning("Shadow lookups cannot be filtered on this machine; drawing without shadows.");
        }
    }

    public bool Ready { get; }
    public int Size { get; }
    /// <summary>Half the side of the square of ground the map covers, in metres (the last aim's).</summary>
    public float HalfExtent { get; private set; }
    public uint DepthTexture { get; }
    public Matrix4x4 ViewProjection { get; private set; } = Matrix4x4.Identity;
    public float TexelSize => 1f / Size;

    /// <summary>Whether the map holds a frame at all (false until first drawn, or after it was given up).</summary>
    public bool Drawn { get; set; }

    /// <summary>Aims the sun's box at <paramref name="focus"/> for light travelling along
    /// <paramref name="sunDirection"/>; true when the box moved (the map must be drawn again).</summary>
    public bool Aim(Vector3 focus, Vector3 sunDirection) => Aim(focus, sunDirection, HalfExtent);

    /// <summary>Aims the box as above, covering <paramref name="halfExtent"/> metres each way.</summary>
    public bool Aim(Vector3 focus, Vector3 sunDirection, float halfExtent)
    {
        HalfExtent = halfExtent;
        var dir = Vector3.Normalize(sunDirection);
        var up = MathF.Abs(dir.Y) > 0.95f ? Vector3.UnitZ : Vector3.UnitY;
        var lookAt = Matrix4x4.CreateLookAt(Vector3.Zero, dir, up);
        // Snap the focus to the texel grid in light space.
        var texel = 2 * HalfExtent / Size;
        var local = Vector3.Transform(focus, lookAt);
        local = new Vector3(MathF.Round(local.X / texel) * texel, MathF.Round(local.Y / texel) * texel, local.Z);
        Matrix4x4.Invert(lookAt, out var inverse);
        var snapped = Vector3.Transform(local, inverse);
        const float depth = 160f;
        var view = Matrix4x4.CreateLookAt(snapped - dir * depth * 0.5f, snapped, up);
        var projection = Matrix4x4.CreateOrthographicOffCenter(-HalfExtent, HalfExtent, -HalfExtent, HalfExtent, 0.5f, depth);
        // System.Numerics maps depth to 0..1; OpenGL wants -1..1.
        var toGlDepth = new Matrix4x4(1, 0, 0, 0, 0, 1, 0, 0, 0, 0, 2, 0, 0, 0, -1, 1);
        var viewProjection = view * projection * toGlDepth;
        var moved = viewProjection != ViewProjection;
        ViewProjection = viewProjection;
        return moved;
    }

    public void Begin()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableFramebuffer(_framebuffer);
        Rlgl.Viewport(0, 0, Size, Size);
        Rlgl.ClearColor(255, 255, 255, 255);
        Rlgl.ClearScreenBuffers();
        Rlgl.EnableDepthTest();
        Rlgl.DisableBackfaceCulling();
    }

    /// <summary>Goes back to drawing into <paramref name="framebuffer"/> (0 for the window).</summary>
    public void End(uint framebuffer, int width, int height)
    {
        if (framebuffer == 0) Rlgl.DisableFramebuffer();
        else Rlgl.EnableFramebuffer(framebuffer);
        Rlgl.EnableBackfaceCulling();
        Rlgl.DisableDepthTest();
        Rlgl.Viewport(0, 0, width, height);
    }

    public void Dispose()
    {
        if (_framebuffer == 0) return;
        Rlgl.UnloadFramebuffer(_framebuffer);
        Rlgl.UnloadTexture(DepthTexture);
        if (_colorTexture != 0) Rlgl.UnloadTexture(_colorTexture);
    }
}
