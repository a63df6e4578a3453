/*
 * Turns a LevelSetup row into scene state: it picks the player vehicle, switches objects on,
 * applies driving values, enters the control mode and then places the vehicles. Start passes a row
 * from the table, while SetUpLevel takes a row and start record from a level group; both end in
 * SetUp. A row with a delayed activation also starts a coroutine, which SkipCutScene can replace
 * until the hand-over has run. Currlevel must be set before either entry, because Place uses it to
 * find the start record.
 */
using Groundwork.Game.Model;
using Groundwork.Platform.Core;

namespace Groundwork.Game.Level.Setup;

/// <summary>The start step: one level row of the set-up table applied to the scene.</summary>
public partial class ExcavatorManager
{
    private void SetUp(LevelSetup setup)
    {
        var player = Vehicle(setup.Player);
        if (setup.OnFoot)
        {
            StartOnFoot(setup, player);
        }
        else
        {
            // Set before EnterMode, because OnRcc and EnterWorkMode compare currentplayer with the
            // scene's vehicles to decide on the button and on excavator control.
            currentplayer = player;
            // A Deferred player is not switched on here; City level 5 gets its loader from the
            // delayed hand-over instead.
            if (setup.Start is PlayerStart.Activate or PlayerStart.ActivateControlOff)
            {
                player?.SetActive(true);
            }

            Activate(setup);
            if (setup.PointCamera)
            {
                VehicleCommands.PointCameraAt(RCCCmara, player);
            }

            Configure(setup, player);
            // Comes after Configure but before EnterMode, so the mode has the last word: OnRcc
            // gives control back if the player is the Excavator, but leaves a Loader locked until
            // its hand-over.
            if (setup.Start == PlayerStart.ActivateControlOff)
            {
                VehicleCommands.SetCanControl(player, false);
            }

            EnterMode(setup.Mode);
        }

        // Moves vehicles on both branches, whether or not they are active yet, so a deferred
        // vehicle already stands at its start point when it appears.
        Place(setup);
        if (setup.MinimapAtStart)
        {
            VehicleCommands.SetMinimapTarget(MiniMap, currentplayer);
        }

        if (setup.ForkLifterUIAfterMinimap)
        {
            ForkLifterUI?.SetActive(true);
        }

        if (setup.Delayed is { } delayed)
        {
            // Stored before the coroutine starts, so IsCutSceneRunning and SkipCutScene see the
            // pending vehicle from the outset.
            pendingActivation = delayed;
            activation = StartCoroutine(Activate(delayed, delayed.Delay));
        }
    }

    /// <summary>Sets the level up from a row and start record of its own, for a scene whose levels
    /// carry their set-up in their level groups (the mode's table has no rows).</summary>
    public void SetUpLevel(LevelSetup row, Positions start)
    {
        // With a negative Currlevel the record is not stored; SetUp still runs, but Place finds no
        // record and moves nothing.
        if (Currlevel >= 0)
        {
            if (Levels.Length <= Currlevel)
            {
                // Resize keeps the existing records and fills the gap with nulls: an empty array
                // at Currlevel 3 grows to four slots, of which only the last is then set.
                Array.Resize(ref Levels, Currlevel + 1);
            }

            Levels[Currlevel] = start;
        }

        SetUp(row);
    }

    /// <summary>Hands the cut-scene level's vehicle over now (the SKIP button) instead of after the delay.</summary>
    public void SkipCutScene()
    {
        // Once the hand-over has run, pendingActivation is null, so a late or repeated skip cannot
        // hand the vehicle over twice.
        if (pendingActivation is not { } delayed || activation is null)
        {
            return;
        }

        // The waiting coroutine must stop first, or it would repeat the hand-over when its own
        // delay ran out.
        StopCoroutine(activation);
        activation = StartCoroutine(Activate(delayed, 0));
    }

    /// <summary>Whether a cut-scene level's vehicle is still waiting for its hand-over.</summary>
    public bool IsCutSceneRunning => pendingActivation is not null;

    /// <summary>
    /// Steps WaitForVehicleToActive by hand to know when its first wait is over. With a delay of
    /// 26, the first step yields the wait, the second hands the vehicle over at 26 seconds and
    /// clears pendingActivation, and the third releases the body at 29 and ends the loop.
    /// </summary>
    private System.Collections.IEnumerator Activate(DelayedActivation delayed, float delay)
    {
        var camera = delayed.Camera;
        var handOver = WaitForVehicleToActive(Vehicle(delayed.Vehicle), delayed.CutSceneCamera, delay,
            delayed.SpeedLimit, camera.Distance, camera.Height, camera.Pitch);
        var first = true;
        while (handOver.MoveNext())
        {
            // The hand-over itself runs at the first step after the delay.
            if (!first)
            {
                pendingActivation = null;
            }

            first = false;
            yield return handOver.Current;
        }

        pendingActivation = null;
        activation = null;
    }

    /// <summary>Tunnel levels: the player walks to the vehicle first.</summary>
    private void StartOnFoot(LevelSetup setup, GameObject? vehicle)
    {
        thirdpersonUI?.SetActive(true);
        vehicle?.SetActive(true);
        rccCam?.SetActive(false);
        RCCCanvas?.SetActive(false);
        thirdPerson?.SetActive(true);
        thirdPersonCam?.SetActive(true);
        // Runs before currentplayer is assigned, so after Awake the mode sees no player and leaves
        // the button and excavator control alone. Configure follows, so HideRccButton is applied
        // last.
        EnterMode(setup.Mode);
        currentplayer = vehicle;
        vehicle?.SetActive(true);
        Configure(setup, vehicle);
    }

    /// <summary>
    /// Switches on the extra objects a row asks for; only the branch that is not on foot calls it.
    /// </summary>
    private void Activate(LevelSetup setup)
    {
        if (setup.Has(SetupExtras.ActivateElevatorControls))
        {
            ElevatorControls?.SetActive(true);
        }

        if (setup.Has(SetupExtras.ActivateTruck))
        {
            truck?.SetActive(true);
        }

        if (setup.Has(SetupExtras.ActivateExcavator))
        {
            Excavator?.SetActive(true);
        }

        if (setup.Has(SetupExtras.ForkLifterUI))
        {
            ForkLifterUI?.SetActive(true);
        }
    }

    /// <summary>
    /// Applies only what the row states: a null speed limit, brake torque or camera leaves the
    /// present value untouched. The truck and excavator extras act on those scene vehicles whoever
    /// the player is.
    /// </summary>
    private void Configure(LevelSetup setup, GameObject? player)
    {
        if (setup.SpeedLimit is { } speed)
        {
            VehicleCommands.SetSpeedLimit(player, speed);
        }

        if (setup.BrakeTorque is { } brake)
        {
            VehicleCommands.SetBrakeTorque(player, brake);
        }

        if (setup.Camera is { } camera)
        {
            VehicleCommands.SetFollow(player, camera.Distance, camera.Height);
            VehicleCommands.SetPitch(RCCCmara, camera.Pitch);
        }

        if (setup.Has(SetupExtras.TruckEngineSilent))
        {
            VehicleCommands.SetEngineVolume(truck, 0);
        }

        if (setup.Has(SetupExtras.TruckEngineToggle))
        {
            VehicleCommands.ToggleEngine(truck);
        }

        if (setup.Has(SetupExtras.TruckControlOff))
        {
            VehicleCommands.SetCanControl(truck, false);
        }

        if (setup.Has(SetupExtras.ExcavatorControlOff))
        {
            VehicleCommands.SetCanControl(Excavator, false);
        }

        // Tested after ExcavatorControlOff, so a row with both flags ends with control on.
        if (setup.Has(SetupExtras.ExcavatorControlOn))
        {
            VehicleCommands.SetCanControl(Excavator, true);
        }

        // The part is the second child of the player's first child; the count checks skip a
        // vehicle without that hierarchy.
        if (setup.Has(SetupExtras.HidePlayerPart) && player is { Transform.ChildCount: > 0 } && player.Transform.GetChild(0) is { ChildCount: > 1 } holder)
        {
            holder.GetChild(1).GameObject.SetActive(false);
        }

        if (setup.Has(SetupExtras.DumperLoadGroup))
        {
            ActivateLoadGroup(player);
        }

        if (setup.Has(SetupExtras.HideRccButton))
        {
            RCCUIbtn?.SetActive(false);
        }
    }

    /// <summary>The dumper's load for the chosen variant, loose so it can tip out.</summary>
    private void ActivateLoadGroup(GameObject? player)
    {
        var pro = StoredKeys.Read(StoredKeys.isPro) != 0;
        // dumper1 takes DumperObjs12 when isPro is non-zero and DumperObjs2 otherwise; any other
        // player takes DumperObjs1 or DumperObjs. The null check keeps a missing player from
        // matching a missing dumper1.
        var group = player == dumper1 && dumper1 is not null ? (pro ? DumperObjs12 : DumperObjs2) : (pro ? DumperObjs1 : DumperObjs);
        if (group is null)
        {
            return;
        }

        group.SetActive(true);
        // Only the first three children are treated as holders; the direct children of each are
        // the pieces set loose.
        for (var i = 0; i < Math.Min(3, group.Transform.ChildCount); i++)
        {
            foreach (var piece in group.Transform.GetChild(i).Children)
            {
                VehicleCommands.Unconstrain(piece.GameObject);
            }
        }
    }

    /// <summary>
    /// Walks each chain up to its first flagged point. In City level 4 the second chain lists the
    /// Excavator point, then WheelLoader: with both flags set only the Excavator moves, and loader6
    /// is moved only if the Excavator flag is clear.
    /// </summary>
    private void Place(LevelSetup setup)
    {
        var record = At(Levels, Currlevel);
        if (record is null)
        {
            return;
        }

        foreach (var chain in setup.Placements)
        {
            foreach (var placement in chain)
            {
                if (!record.Uses(placement.Point))
                {
                    continue;
                }

                if (record.PointFor(placement.Point) is { } point && Vehicle(placement.Vehicle) is { } vehicle)
                {
                    vehicle.Transform.Position = point.Position;
                    vehicle.Transform.Rotation = point.Rotation;
                }

                // Ends the chain even if the point or vehicle was null, so a later placement is no
                // fallback for a missing object.
                break;
            }
        }
    }

    /// <summary>
    /// Unchanged matches no case, so the controls stay as they are; tunnel level 1 relies on this.
    /// </summary>
    private void EnterMode(ControlMode mode)
    {
        switch (mode)
        {
            case ControlMode.Driving:
                OnRcc();
                break;
            case ControlMode.Arm:
                OnExcavator();
                break;
            case ControlMode.Tipper:
                OnTruck();
                break;
            case ControlMode.Loader:
                OnLoader();
                break;
        }
    }
}
