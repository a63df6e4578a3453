using System.Numerics;
using Groundwork.Platform.Core;

namespace Groundwork.Platform.Rendering;

/// <summary>A view of the scene. The one tagged "MainCamera" is the player's view.</summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    public float FieldOfView { get; set; } = 60f;
    public float NearClip { get; set; } = 0.3f;
    public float FarClip { get; set; } = 1000f;
    public Color Background { get; set; } = new(0.62f, 0.76f, 0.9f);

    /// <summary>Higher depth draws later (on top).</summary>
    public float Depth { get; set; }

    /// <summary>Part of the screen in normalised coordinates (x, y from top-left, width, height).</summary>
    public Vector4 Viewport { get; set; } = new(0, 0, 1, 1);

    /// <summary>Orthographic cameras (the minimap) use a size instead of a field of view.</summary>
    public bool Orthographic { get; set; }
    public float OrthographicSize { get; set; } = 20f;

    /// <summary>When set, only objects on these layers are drawn (bit per layer).</summary>
    public int CullingMask { get; set; } = ~0;

    public static Camera? Main =>
        GameObject.FindGameObjectsWithTag(MainCameraTag).Select(g => g.GetComponent<Camera>()).FirstOrDefault(c => c is { Enabled: true });

    public static Camera[] AllEnabled() => GameObject.FindObjectsOfType<Camera>().OrderBy(c => c.Depth).ToArray();
}
