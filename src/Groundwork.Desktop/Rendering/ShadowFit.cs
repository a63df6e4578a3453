using System.Numerics;

namespace Groundwork.Desktop.Rendering;

/// <summary>
/// Where the sun's shadow box goes and how big it is: the part of the camera's view within the
/// shadow distance, boxed as the sun sees it. A camera looking down at the ground near it gets a
/// short distance and so a small, sharp box; one looking out over the site a longer one. Sizes
/// go in steps, so the box is not redrawn for every small turn of the camera.
/// </summary>
internal static class ShadowFit
{
    public const float MinHalfExtent = 12f, MaxHalfExtent = 60f;
    private const float Step = 3f;
    private const float FarDistance = 40f, NearDistance = 14f;

    /// <summary>The box's centre and half size for a camera at <paramref name="position"/> facing
    /// <paramref name="rotation"/> with a vertical field of view in degrees and an aspect ratio.</summary>
    public static (Vector3 Focus, float HalfExtent) For(Vector3 position, Quaternion rotation, float fieldOfView, float aspect, Vector3 sunDirection)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        var distance = FarDistance;
        // Looking down, the view meets the ground: shadows past twice that distance are seldom seen.
        if (forward.Y < -0.05f) distance = Math.Clamp(position.Y / -forward.Y * 2.2f, NearDistance, FarDistance);

        var dir = Vector3.Normalize(sunDirection);
        var lookAt = Matrix4x4.CreateLookAt(Vector3.Zero, dir, MathF.Abs(dir.Y) > 0.95f ? Vector3.UnitZ : Vector3.UnitY);
        var tan = MathF.Tan(Math.Clamp(fieldOfView, 1f, 170f) * MathF.PI / 360f);
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (var d in new[] { 0.3f, distance })
        {
            foreach (var (sx, sy) in new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) })
            {
                var corner = position + (forward * d) + (right * (sx * d * tan * aspect)) + (up * (sy * d * tan));
                var local = Vector3.Transform(corner, lookAt);
                min = Vector2.Min(min, new Vector2(local.X, local.Y));
                max = Vector2.Max(max, new Vector2(local.X, local.Y));
            }
        }

        var half = MathF.Max(max.X - min.X, max.Y - min.Y) / 2;
        half = Math.Clamp(MathF.Ceiling(half / Step) * Step, MinHalfExtent, MaxHalfExtent);
        // The box's centre: the middle of the view's slice, on the line the sun looks along.
        var centre = position + (forward * (distance * 0.55f));
        return (centre, half);
    }
}
