using Groundwork.Game.Model;
using Groundwork.Platform.Core;
using Groundwork.Platform.Particles;
using Groundwork.Platform.Physics;
using Groundwork.Platform.Vehicles;

namespace Groundwork.Game.Vehicles;

/// <summary>Kicks up ice and dust from the loader's blade while it drags backwards through the
/// ground, in the scenes and levels where the loader works the ground.</summary>
public class WheelLoaderParticles : Component
{
    public ParticleSystem? iceParticles;
    public VehicleController? loader;
    public bool isOffroad;
    public bool isCity;
    public bool isStory;

    private static readonly int[] AnySceneLevels = [8, 19, 7];

    /// <summary>Whether this scene and level let the blade throw up the ground.</summary>
    public bool Applies
    {
        get
        {
            var level = GlobalScripts.CurrLevelIndex;
            return isOffroad || (isCity && level == 6) || Array.IndexOf(AnySceneLevels, level) >= 0 || (isStory && level == 1);
        }
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (other.GameObject.Tag != Digger.TerrainTag || !Applies || iceParticles is null || loader?.Rigidbody is not { } body)
        {
            return;
        }

        // Along the loader's own heading, so the effect does not depend on which way the site faces.
        var along = System.Numerics.Vector3.Dot(body.Velocity, loader.Transform.Forward);
        if (along < 1.5f && !iceParticles.IsPlaying)
        {
            iceParticles.Play();
        }

        if (along >= 0 && iceParticles.IsPlaying)
        {
            iceParticles.Stop();
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.GameObject.Tag == Digger.TerrainTag && isOffroad && iceParticles is { IsPlaying: true })
        {
            iceParticles.Stop();
        }
    }
}
