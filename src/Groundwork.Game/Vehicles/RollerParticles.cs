/*
 * Starts the particle system and a looped sound when a collider tagged as terrain enters the
 * trigger, and stops both when one leaves. The handlers share no state, and a missing particle
 * system or sound manager is skipped without holding back the other.
 */
using Groundwork.Game.Frontend;
using Groundwork.Platform.Core;
using Groundwork.Platform.Particles;
using Groundwork.Platform.Physics;

namespace Groundwork.Game.Vehicles;

/// <summary>Throws snow and plays the rolling sound while the roller is on the snow.</summary>
public class RollerParticles : Component
{
    public const int RollingSoundSlot = 6;

    public ParticleSystem? particles;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Tag != Digger.TerrainTag)
        {
            return;
        }

        particles?.Play();
        SoundManager.instance?.PlayEffect_Loop(RollingSoundSlot);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.GameObject.Tag != Digger.TerrainTag)
        {
            return;
        }

        particles?.Stop();
        SoundManager.instance?.StopEffect(RollingSoundSlot);
    }
}
