using System.Numerics;
using Groundwork.Platform.Core;
using Groundwork.Platform.Physics;
using Groundwork.Platform.Rendering;

namespace Groundwork.Game.Content.Scenery;

/// <summary>The pieces nearly every scene starts with: a main camera, the sun and the ground.</summary>
public static class SceneBasics
{
    /// <summary>A square snow field with a flat collider under it, so vehicles and loads rest on it.</summary>
    public static GameObject SnowField(float size)
    {
        var ground = Ground(size, Palette.Snow);
        var floor = new GameObject("Ground Collider");
        floor.Transform.Position = new Vector3(0, -1, 0);
        floor.AddComponent<BoxCollider>().Size = new Vector3(size, 2, size);
        return ground;
    }

    public static Camera MainCamera(Vector3 position, Vector3 lookAt, float fieldOfView = 60f)
    {
        var go = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        go.Transform.Position = position;
        go.Transform.LookAt(lookAt);
        var camera = go.AddComponent<Camera>();
        camera.FieldOfView = fieldOfView;
        return camera;
    }

    /// <summary>A warm, low winter sun from the south-west.</summary>
    public static Light Sun(float pitch = 38f, float yaw = 35f)
    {
        var go = new GameObject("Sun");
        go.Transform.EulerAngles = new Vector3(pitch, yaw, 0);
        var light = go.AddComponent<Light>();
        light.Color = new Color(1f, 0.93f, 0.8f);
        light.Intensity = 1.1f;
        return light;
    }

    public static GameObject Ground(float size, Color color, string name = "Ground")
    {
        var go = new GameObject(name);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = MeshFactory.Plane(size, size, size / 8f);
        renderer.Material = new Material(color, "snow");
        return go;
    }
}
