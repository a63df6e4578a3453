using System.Numerics;
using Groundwork.Platform.Core;
using Groundwork.Platform.Physics;

namespace Groundwork.Tests.Physics;

/// <summary>Which side of a contact hears it first is the same in every run: the side made
/// first. (It used to follow the objects' hash codes, so autoplay runs could end differently.)</summary>
public sealed class ContactOrderTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_collider_made_first_hears_the_trigger_first(bool zoneFirst)
    {
        var heard = new List<string>();
        using var host = PhysicsScene.Start(() =>
        {
            GameObject Zone() => PhysicsScene.Box("Zone", Vector3.Zero, new Vector3(4, 4, 4), trigger: true);
            GameObject Crate() => PhysicsScene.Box("Crate", new Vector3(0, 0.5f, 0), Vector3.One, mass: 10);
            var (first, second) = zoneFirst ? (Zone(), Crate()) : (Crate(), Zone());
            first.AddComponent<Recorder>().Heard = heard;
            second.AddComponent<Recorder>().Heard = heard;
        });
        host.Frames(5);

        Assert.Equal(zoneFirst ? ["Zone", "Crate"] : ["Crate", "Zone"], heard.Take(2));
    }

    private sealed class Recorder : Component
    {
        public List<string> Heard = [];
        protected override void OnTriggerEnter(Collider other) => Heard.Add(Name);
    }
}
