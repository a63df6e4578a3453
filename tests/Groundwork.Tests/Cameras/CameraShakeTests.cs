using System.Numerics;
using Groundwork.Game.Cameras;
using Groundwork.Platform.Core;
using Groundwork.Platform.Hosting;
using Groundwork.Platform.Scenes;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Cameras;

public sealed class CameraShakeTests
{
    [Fact]
    public void TheShakeStaysWithinItsRadiiAroundTheStartAndMoves()
    {
        var build = new BuildSettings().Add("Shake", () =>
        {
            var go = new GameObject("Camera");
            go.Transform.Position = new Vector3(1, 2, 3);
            go.AddComponent<CameraShake>();
        });
        using var host = new HeadlessHost(build);
        host.StartScene("Shake");

        // Collects distinct offsets, so a camera that stands still or jumps between a few points
        // fails the count at the end.
        var seen = new HashSet<Vector3>();
        for (var i = 0; i < 120; i++)
        {
            host.Frames(1);
            var offset = host.Require("Camera").Transform.Position - new Vector3(1, 2, 3);
            Assert.InRange(MathF.Abs(offset.X), 0, 3.5f);
            Assert.InRange(MathF.Abs(offset.Y), 0, 3.5f);
            Assert.Equal(0, offset.Z, 4);
            seen.Add(offset);
        }

        Assert.True(seen.Count > 100);
    }

    [Fact]
    public void ReducedShakeKeepsAFifthOfTheSameShake()
    {
        float Widest(bool reduced)
        {
            var build = new BuildSettings().Add("Shake", () => new GameObject("Camera").AddComponent<CameraShake>());
            using var host = new HeadlessHost(build);
            SharedRandom.Seed(77);
            Groundwork.Game.Frontend.AccessibilitySettings.For(host.Engine).ReducedShake = reduced;
            host.StartScene("Shake");
            var widest = 0f;
            for (var i = 0; i < 120; i++)
            {
                host.Frames(1);
                widest = MathF.Max(widest, host.Require("Camera").Transform.Position.Length());
            }

            return widest;
        }

        var full = Widest(reduced: false);
        Assert.True(full > 0.5f);
        Assert.Equal(0.2f * full, Widest(reduced: true), 3);
    }

    [Fact]
    public void NoiseLiesBetweenZeroAndOne()
    {
        // Starts below zero to cover negative coordinates. Steps of 0.37 and 0.41 land mostly
        // between whole numbers, where the noise varies.
        for (var x = -5f; x < 5; x += 0.37f)
        {
            for (var y = -5f; y < 5; y += 0.41f)
            {
                Assert.InRange(PerlinNoise.Sample(x, y), 0f, 1f);
            }
        }
    }
}
