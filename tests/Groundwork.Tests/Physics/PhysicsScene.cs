/*
 * Builds small physics worlds for the tests: Start wraps a build callback in a one-scene host, and
 * Box is called inside that callback to fill the scene.
 */
using System.Numerics;
using Groundwork.Platform.Core;
using Groundwork.Platform.Hosting;
using Groundwork.Platform.Physics;
using Groundwork.Platform.Scenes;

namespace Groundwork.Tests.Physics;

/// <summary>A bare engine with one scene built by the test.</summary>
internal static class PhysicsScene
{
    /// <summary>
    /// The scene is started before the host is returned, so variables assigned in the callback can
    /// be used right after. The caller disposes the host.
    /// </summary>
    public static HeadlessHost Start(Action build)
    {
        var settings = new BuildSettings();
        settings.Add("Test", build);
        return new HeadlessHost(settings).StartScene("Test");
    }

    public static GameObject Box(string name, Vector3 position, Vector3 size, float? mass = null, bool trigger = false, Transform? parent = null)
    {
        var go = new GameObject(name);
        if (parent is not null) go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = position;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        // Without a mass the box gets no Rigidbody and acts as fixed scenery, or as part of a
        // parent's body.
        if (mass is { } m) go.AddComponent<Rigidbody>().Mass = m;
        return go;
    }
}
