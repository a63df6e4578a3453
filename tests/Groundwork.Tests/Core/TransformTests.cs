using System.Numerics;
using Groundwork.Platform.Core;
using Groundwork.Platform.Hosting;
using Groundwork.Platform.Scenes;

namespace Groundwork.Tests.Core;

public sealed class TransformTests : IDisposable
{
    private readonly HeadlessHost _host = new(new BuildSettings().Add("Empty", () => { }));

    public TransformTests() => _host.StartScene("Empty");
    public void Dispose() => _host.Dispose();

    /// <summary>World values are kept between reads; every change that moves a child in the world must show at its
    /// next read: its own local values, any ancestor's, and a new parent. The reference is worked out from the local
    /// values alone, through a fresh chain.</summary>
    [Fact]
    public void World_values_follow_every_change_up_the_chain()
    {
        var root = new GameObject("Root").Transform;
        var middle = new GameObject("Middle").Transform;
        var leaf = new GameObject("Leaf").Transform;
        var other = new GameObject("Other").Transform;
        middle.SetParent(root, worldPositionStays: false);
        leaf.SetParent(middle, worldPositionStays: false);
        leaf.LocalPosition = new Vector3(1, 2, 3);
        other.LocalPosition = new Vector3(-5, 0, 2);

        var changes = new (string Name, Action Change)[]
        {
            ("root moves", () => root.LocalPosition = new Vector3(10, 0, 0)),
            ("root turns", () => root.LocalEulerAngles = new Vector3(0, 90, 0)),
            ("middle scales", () => middle.LocalScale = new Vector3(2, 2, 2)),
            ("middle moves in the world", () => middle.Position = new Vector3(0, 5, 0)),
            ("leaf turns", () => leaf.LocalEulerAngles = new Vector3(30, 0, 0)),
            ("middle changes parent", () => middle.SetParent(other, worldPositionStays: false)),
            ("the new parent moves", () => other.LocalPosition = new Vector3(0, 0, 7)),
        };
        foreach (var (name, change) in changes)
        {
            _ = (leaf.Position, leaf.Rotation, leaf.LocalToWorld, leaf.WorldToLocal); // cached now
            change();
            var expected = Fresh(leaf);
            Assert.True(Close(expected, leaf.LocalToWorld), $"after '{name}' the world matrix is stale");
            Assert.True(Vector3.Distance(expected.Translation, leaf.Position) < 1e-4f, $"after '{name}' the position is stale");
            Assert.True(Matrix4x4.Invert(expected, out var inverse) && Close(inverse, leaf.WorldToLocal), $"after '{name}' the inverse is stale");
            var rotation = Matrix4x4.CreateFromQuaternion(leaf.Rotation);
            Assert.True(Vector3.Distance(Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitZ, expected)), Vector3.TransformNormal(Vector3.UnitZ, rotation)) < 1e-4f, $"after '{name}' the rotation is stale");
        }
    }

    private static bool Close(Matrix4x4 a, Matrix4x4 b)
    {
        var d = a - b;
        return new[] { d.M11, d.M12, d.M13, d.M14, d.M21, d.M22, d.M23, d.M24, d.M31, d.M32, d.M33, d.M34, d.M41, d.M42, d.M43, d.M44 }
            .All(x => MathF.Abs(x) < 1e-4f);
    }

    // The world matrix of a copy of the chain made now, so nothing is cached in it.
    private static Matrix4x4 Fresh(Transform t)
    {
        var copy = new GameObject("Copy").Transform;
        copy.LocalPosition = t.LocalPosition;
        copy.LocalRotation = t.LocalRotation;
        copy.LocalScale = t.LocalScale;
        if (t.Parent is { } parent)
        {
            var p = Fresh(parent);
            return copy.LocalToWorld * p;
        }

        return copy.LocalToWorld;
    }

    [Theory]
    [InlineData(0, 90, 0, 1, 0, 0)]   // yaw right turns forward to +X
    [InlineData(90, 0, 0, 0, -1, 0)]  // pitch down
    [InlineData(0, 180, 0, 0, 0, -1)]
    public void Euler_angles_turn_forward_as_expected(float x, float y, float z, float fx, float fy, float fz)
    {
        var go = new GameObject("T");
        go.Transform.EulerAngles = new Vector3(x, y, z);
        var f = go.Transform.Forward;
        Assert.Equal(fx, f.X, 4);
        Assert.Equal(fy, f.Y, 4);
        Assert.Equal(fz, f.Z, 4);
    }

    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(350, 45, 5)]
    [InlineData(0, 270, 0)]
    public void Euler_angles_read_back_as_written(float x, float y, float z)
    {
        var go = new GameObject("T");
        go.Transform.LocalEulerAngles = new Vector3(x, y, z);
        var back = go.Transform.LocalEulerAngles;
        Assert.Equal(x, back.X, 2);
        Assert.Equal(y, back.Y, 2);
        Assert.Equal(z, back.Z, 2);
    }

    [Fact]
    public void Children_follow_their_parent_and_keep_world_pose_when_reparented()
    {
        var parent = new GameObject("P");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.EulerAngles = new Vector3(0, 90, 0);
        var child = new GameObject("C");
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        child.Transform.LocalPosition = new Vector3(0, 0, 2);
        AssertNear(new Vector3(12, 0, 0), child.Transform.Position);

        child.Transform.SetParent(null);
        AssertNear(new Vector3(12, 0, 0), child.Transform.Position);
        Assert.Equal(90, child.Transform.EulerAngles.Y, 2);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
