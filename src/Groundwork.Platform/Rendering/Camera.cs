using System.Numerics;
using Groundwork.Platform.Core;

namespace Groundwork.Platform.Rendering;

/// <summary>A view of the scene. The one tagged "MainCamera" is the player's view.</summary>
public sealed class Camera : Component
{
    /// <summary>The tag of the player's view.</summary>
    public const string MainCameraTag = "MainCamera";

    /// <summary>Vertical field of view of a perspective camera, degrees.</summary>
    /// <value>Default is 60. Greater than 0 and less than 180.</value>
    public float FieldOfView { get; set => field = Check.InRange(value, 1f, 179f, nameof(value)); } = 60f;
    /// <summary>Nearest distance drawn, metres.</summary>
    /// <value>Default is 0.3. Greater than zero.</value>
    public float NearClip { get; set => field = Check.Positive(value, nameof(value)); } = 0.3f;
    /// <summary>Farthest distance drawn, metres.</summary>
    /// <value>Default is 1000. Greater than zero.</value>
    public float FarClip { get; set => field = Check.Positive(value, nameof(value)); } = 1000f;
    /// <summary>Colour behind everything where no sky is drawn (the minimap).</summary>
    /// <value>Default is a light blue (0.62, 0.76, 0.9).</value>
    public Color Background { get; set; } = new(0.62f, 0.76f, 0.9f);

    /// <summary>Drawing order: a higher depth draws later, on top.</summary>
    /// <value>Default is 0.</value>
    public float Depth { get; set; }

    /// <summary>Part of the screen the camera draws into, in 0..1 of the screen: x, y from the top left, width, height.</summary>
    /// <value>Default is the whole screen (0, 0, 1, 1).</value>
    public Vector4 Viewport { get; set; } = new(0, 0, 1, 1);

    /// <summary>Whether the camera looks without perspective (the minimap), sized by <see cref="OrthographicSize"/>.</summary>
    /// <value>Default is false.</value>
    public bool Orthographic { get; set; }
    /// <summary>Half the height of an orthographic view, metres.</summary>
    /// <value>Default is 20. Greater than zero.</value>
    public float OrthographicSize { get; set => field = Check.Positive(value, nameof(value)); } = 20f;

    /// <summary>The layers drawn, one bit per layer.</summary>
    /// <value>Default is every layer.</value>
    public int CullingMask { get; set; } = ~0;

    /// <summary>The first enabled camera tagged <see cref="MainCameraTag"/> in the running scene, or none.</summary>
    public static Camera? Main => Engine.Require().FirstOnTagged<Camera>(MainCameraTag, static c => c.Enabled);

    /// <summary>Where a world point shows on a window of <paramref name="screenSize"/> pixels seen
    /// through this perspective camera (its viewport the whole window): in pixels from the top-left,
    /// y down, and whether the point lies in front of the camera. A point behind the camera comes
    /// back on its own side of the middle (right of the camera, right of the middle), so its
    /// direction from the middle still says which way to turn.</summary>
    public (Vector2 Pixel, bool InFront) WorldToScreenPoint(Vector3 world, Vector2 screenSize)
    {
        var local = Transform.InverseTransformPoint(world);
        var inFront = local.Z > NearClip;
        var depth = MathF.Max(MathF.Abs(local.Z), 1e-3f);
        var f = 1f / MathF.Tan(FieldOfView * MathF.PI / 360f);
        var aspect = screenSize.X / MathF.Max(screenSize.Y, 1f);
        var ndc = new Vector2(local.X * f / aspect / depth, local.Y * f / depth);
        return (new Vector2((ndc.X + 1) * 0.5f * screenSize.X, (1 - ndc.Y) * 0.5f * screenSize.Y), inFront);
    }

    /// <summary>The running scene's cameras in drawing order (by <see cref="Depth"/>).</summary>
    public static Camera[] AllEnabled() => GameObject.FindObjectsOfType<Camera>().OrderBy(c => c.Depth).ToArray();
}
