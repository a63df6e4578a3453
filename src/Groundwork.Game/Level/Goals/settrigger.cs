/*
 * Keeps the shared flag GlobalScripts.RequiredAngleFill true from the moment a collider whose own
 * object is tagged "Bucket" enters this trigger until one leaves; colliders with other tags change
 * nothing, and the log lines only trace the switch.
 */
using Groundwork.Game.Model;
using Groundwork.Platform.Core;
using Groundwork.Platform.Diagnostics;
using Groundwork.Platform.Physics;

namespace Groundwork.Game.Level.Goals;

/// <summary>The zone in which the excavator's bucket is at its filling angle.</summary>
public class settrigger : Component
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag("Bucket"))
        {
            GlobalScripts.RequiredAngleFill = true;
            Log.Info("Enter Filling angle");
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.GameObject.CompareTag("Bucket"))
        {
            GlobalScripts.RequiredAngleFill = false;
            Log.Info("Exit Filling angle");
        }
    }
}
