using System.Numerics;
using Groundwork.Platform.Core;
using Groundwork.Platform.Maths;
using Groundwork.Platform.Rendering;

namespace Groundwork.Platform.Physics;

/// <summary>Rays from a camera through points of the window.</summary>
public static class CameraRays
{
    /// <summary>The ray from the camera through a window pixel (origin top-left), honouring the camera's viewport.</summary>
    public static Ray ScreenPointToRay(Camera camera, Vector2 pixel, Vector2 screenSize)
    {
        var vp = camera.Viewport;
        var w = MathF.Max(1f, screenSize.X * vp.Z);
        var h = MathF.Max(1f, screenSize.Y * vp.W);
        var nx = (pixel.X - screenSize.X * vp.X) / w * 2f - 1f;
        var ny = 1f - (pixel.Y - screenSize.Y * vp.Y) / h * 2f;
        var t = camera.Transform;
        if (camera.Orthographic)
        {
            var half = camera.OrthographicSize;
            var origin = t.Position + t.Right * (nx * half * w / h) + t.Up * (ny * half);
            return new Ray(origin, t.Forward);
        }
        var tan = SimMath.Tan(camera.FieldOfView * MathF.PI / 360f);
        var local = new Vector3(nx * tan * w / h, ny * tan, 1f);
        return new Ray(t.Position, t.TransformDirection(local));
    }

    /// <summary>The ray through the pointer of the camera's window.</summary>
    public static Ray PointerRay(Camera camera)
    {
        var input = camera.Engine.Input;
        return ScreenPointToRay(camera, input.PointerPosition, input.ScreenSize);
    }
}
