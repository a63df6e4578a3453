using System.Numerics;
using BenchmarkDotNet.Attributes;
using Groundwork.Game.Content.Models;
using Groundwork.Game.Content.Scenes.Dev.TestDrive;
using Groundwork.Platform.Core;
using Groundwork.Platform.Hosting;
using Groundwork.Platform.Input;
using Groundwork.Platform.Physics;
using Groundwork.Platform.Scenes;

namespace Groundwork.Bench.Physics;

/// <summary>One physics step of a scene with the dump truck driving on the hilly terrain and 50 loose crates.</summary>
[MemoryDiagnoser]
public class PhysicsStepBenchmarks
{
    private HeadlessHost? _host;

    [GlobalSetup]
    public void SetUp()
    {
        _host = new HeadlessHost(new BuildSettings().Add("Yard", () =>
        {
            var terrain = TestDriveTerrain.Build();
            var truck = DumpTruckModel.Build(terrain.SurfacePoint(0, -4) + new Vector3(0, 0.6f, 0));
            truck.SetAsPlayer();
            for (var i = 0; i < 50; i++)
            {
                var crate = new GameObject("Crate " + i);
                crate.Transform.Position = terrain.SurfacePoint(-12 + (i % 10) * 2.6f, 8 + (i / 10) * 2.6f) + new Vector3(0, 0.8f + (i % 3) * 1.3f, 0);
                crate.AddComponent<BoxCollider>().Size = new Vector3(1.2f, 1.2f, 1.2f);
                crate.AddComponent<Rigidbody>().Mass = 40;
            }
        }), frameTime: 0.02f);
        _host.StartScene("Yard");
        // Keep every body awake so each step does the full work.
        PhysicsWorld.For(_host.Engine).Jitter.AllowDeactivation = false;
        _host.HoldKey(Key.W).HoldKey(Key.D);
        _host.Frames(50);
    }

    [GlobalCleanup]
    public void TearDown() => _host?.Dispose();

    /// <summary>One 0.02 s frame: the truck's wheels, the world step, transforms and contact messages.</summary>
    [Benchmark]
    public void PhysicsStep() => _host!.Frames(1);
}
