using System.Numerics;

namespace Groundwork.Desktop.Rendering;

/// <summary>
/// Camera matrices from engine transforms. Engine space is left-handed (+Z forward); OpenGL view
/// space looks down -Z, so the view flips Z, which mirrors the image back the right way round:
/// +X is on the right when looking down +Z. All matrices are System.Numerics (row vectors) with
/// OpenGL's -1..1 clip depth.
/// </summary>
public static class ViewMath
{
    private static readonly Matrix4x4 FlipZ = Matrix4x4.CreateScale(1, 1, -1);

    /// <summary>World to view for a camera whose transform has no scale.</summary>
    public static Matrix4x4 View(Vector3 position, Quaternion rotation)
    {
        var cameraToWorld = Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
        Matrix4x4.Invert(cameraToWorld, out var worldToCamera);
        return worldToCamera * FlipZ;
    }

    public static Matrix4x4 Perspective(float verticalFovDegrees, float aspect, float near, float far)
    {
        var f = 1f / MathF.Tan(verticalFovDegrees * MathF.PI / 360f);
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (near - far), -1,
            0, 0, 2 * far * near / (near - far), 0);
    }

    /// <summary>An orthographic box <paramref name="halfHeight"/> tall above and below the centre.</summary>
    public static Matrix4x4 Orthographic(float halfHeight, float aspect, float near, float far)
    {
        var halfWidth = halfHeight * aspect;
        return new Matrix4x4(
            1 / halfWidth, 0, 0, 0,
            0, 1 / halfHeight, 0, 0,
            0, 0, -2 / (far - near), 0,
            0, 0, -(far + near) / (far - near), 1);
    }

    /// <summary>Where a world point lands on a viewport, in pixels from its top-left, and whether
    /// it is in front of the camera.</summary>
    public static (Vector2 Pixel, bool InFront) WorldToViewport(Vector3 world, Matrix4x4 viewProjection, Vector2 viewportSize)
    {
        var clip = Vector4.Transform(new Vector4(world, 1), viewProjection);
        if (clip.W <= 1e-6f) return (Vector2.Zero, false);
        var ndc = new Vector2(clip.X, clip.Y) / clip.W;
        return (new Vector2((ndc.X + 1) * 0.5f * viewportSize.X, (1 - ndc.Y) * 0.5f * viewportSize.Y), true);
    }
}
