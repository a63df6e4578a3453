/*
 * Creates common scene objects in code. Each method makes a new GameObject, gives it one
 * component, sets that up from its arguments and returns the component or the object, so the
 * caller can go on adjusting it. The methods share no state and can be called in any order.
 */
using System.Numerics;
using Groundwork.Platform.Core;
using Groundwork.Platform.Rendering;

namespace Groundwork.Game.Content.Scenes;

/// <summary>The pieces nearly every scene starts with: a main camera, the sun and the ground.</summary>
public static class SceneKit
{
    public static Camera MainCamera(Vector3 position, Vector3 lookAt, float fieldOfView = 60f)
    {
        // The tag marks this object as the scene's main camera.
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

    public static GameObject Block(string name, Vector3 position, Vector3 size, Color color, Transform? parent = null)
    {
        var go = new GameObject(name);
        // Parented before the position is set and without keeping the world position, so position
        // counts from the parent's origin. Without a parent, the same value is the position in the
        // world.
        if (parent is not null) go.Transform.SetParent(parent, worldPositionStays: false);
        go.Transform.LocalPosition = position;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = MeshFactory.Box(size);
        renderer.Material = new Material(color);
        return go;
    }
}
