using System.Numerics;
using Groundwork.Game.Cameras;
using Groundwork.Platform.Core;
using Groundwork.Platform.Maths;
using Groundwork.Platform.Rendering;

namespace Groundwork.Game.Content.Models;

/// <summary>
/// The work views: a camera rig that follows the worked part and whose angles turn the vehicle's
/// joints. Each starts hidden; the level set-up shows it with its control set.
/// </summary>
public static class WorkRigs
{
    /// <summary>The rig that works the excavator's swing, boom, arm and bucket; it looks down on the bucket.</summary>
    public static FreeLookCam1 Excavator(ExcavatorModel.Parts parts)
    {
        // Over the cab's left shoulder, so the arm is seen from the side rather than end-on.
        var rig = Rig("Excavator Work View", new Vector3(-4.5f, 3.2f, -7f), armPitch: -30f);
        rig.checkforExcavatoronly = true;
        rig.m_Target = parts.Bucket;
        rig.Target2 = parts.Arm;
        rig.BoomTarget = parts.Boom;
        rig.SwingTarget = parts.Cab;
        rig.ButtonMoves = parts.Animator;
        rig.m_MoveSpeed = 3f;
        rig.m_TurnSpeed = 1.2f;
        rig.TurnSpeed1 = 1.5f;
        rig.BoomTurnSpeed = 0.8f;
        // The arm and bucket end stops are where their clunks sound.
        (rig.m_TiltMin, rig.m_TiltMax) = (70f, 10f);
        (rig.TiltMin1, rig.TiltMax1) = (70f, 50f);
        (rig.BoomMin, rig.BoomMax) = (25f, 20f);
        rig.Transform.Position = parts.Bucket.Position;
        return rig;
    }

    /// <summary>The rig that tips the dump truck's bed; it looks at the bed from behind the truck.</summary>
    public static FreeLookCam1 Truck(DumpTruckModel.Fittings truck)
    {
        var rig = Rig("Truck Work View", new Vector3(0, 4.5f, -10f), armPitch: -20f);
        rig.checkfortruckonly = true;
        rig.m_Target = truck.WorkView;
        rig.Target2 = truck.Bed;
        rig.rode = truck.Ram;
        rig.m_MoveSpeed = 4f;
        // The bed rests at 0 and tips to 45 degrees, inside the band that empties it.
        (rig.m_TiltMin, rig.m_TiltMax) = (45f, 0f);
        (rig.TiltMin1, rig.TiltMax1) = (45f, 0f);
        rig.Transform.Position = truck.WorkView.Position;
        return rig;
    }

    /// <summary>
    /// A rig whose camera sits at <paramref name="offset"/> from the followed part when the pivot is
    /// pitched to <paramref name="armPitch"/>, and always looks at the part.
    /// </summary>
    private static FreeLookCam1 Rig(string name, Vector3 offset, float armPitch)
    {
        var root = new GameObject(name);
        var pivot = new GameObject("Pivot");
        pivot.Transform.SetParent(root.Transform, false);
        var eye = new GameObject("Work Camera");
        eye.Transform.SetParent(pivot.Transform, false);
        var local = Vector3.Transform(offset, SimVector.FromAxisAngle(Vector3.UnitX, -armPitch * MathF.PI / 180f));
        eye.Transform.LocalPosition = local;
        eye.Transform.LocalRotation = Transform.LookRotation(-local, Vector3.UnitY);
        var camera = eye.AddComponent<Camera>();
        camera.FieldOfView = 58f;
        camera.Depth = 1f;
        var rig = root.AddComponent<FreeLookCam1>();
        root.SetActive(false);
        return rig;
    }
}
