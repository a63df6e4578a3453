using Groundwork.Game.Cameras;
using Groundwork.Platform.Core;
using Groundwork.Platform.UI;
using Groundwork.Platform.Vehicles;

namespace Groundwork.Game.Level.Autopilots;

/// <summary>Plays a drive-and-tip level by itself: drives the loaded truck along the road to the
/// tipping point, stops, presses the tipper button and pulls the bed lever until the load is out.</summary>
public sealed class DriveAndTipAutopilot : MissionAutopilot
{
    public Button? tipButton;

    /// <summary>The load in the bed: the bed is held tipped until it has slid out.</summary>
    public GameObject? load;

    private bool tipping;

    protected override bool IsConfigured => base.IsConfigured && tipButton is not null && load is not null;

    // Stopped at the tipping point, the truck gives up its wheels to the tipper: the bed is worked parked.
    protected override bool NeedsDriving => !tipping;

    protected override void Drive(VehicleController vehicle)
    {
        if (!tipping)
        {
            var stopped = Flat(waypoints[^1] - vehicle.Transform.Position).Length() < 3f && vehicle.Speed < 0.5f;
            if (!stopped)
            {
                base.Drive(vehicle);
                return;
            }

            tipping = true;
        }

        Hold(0, 0, brake: true);
        if (PressWhenSeen(tipButton!))
        {
            return;
        }

        axes.Hold(FreeLookCam1.TiltAxis, load!.ActiveSelf ? -1f : 0f);
    }
}
