using Groundwork.Game.Cameras;
using Groundwork.Game.Level.Flow;
using Groundwork.Game.Model;
using Groundwork.Platform.Core;

namespace Groundwork.Game.Level.Setup;

public partial class ExcavatorManager
{
    /// <summary>The level whose loader has a second work camera that is always aligned afresh.</summary>
    private const int TwinLoaderCameraLevel = 5;

    /// <summary>The control set shown now: driving until a work mode is entered.</summary>
    public ControlMode Controls { get; private set; } = ControlMode.Driving;

    /// <summary>Driving: the vehicle-physics controls.</summary>
    public void OnRcc()
    {
        Controls = ControlMode.Driving;
        GlobalScripts.OnRCC = true;
        ShowOnly(RCCObjs);
        if (currentplayer is not null && (currentplayer == Excavator || currentplayer == truck))
        {
            RCCUIbtn?.SetActive(false);
            if (currentplayer == Excavator)
            {
                VehicleCommands.SetCanControl(Excavator, true);
            }

            if (Excavator is not null)
            {
                Yvalue = Excavator.Transform.EulerAngles.Y;
            }
        }
        else if (currentplayer is not null && currentplayer == Loader)
        {
            RCCUIbtn?.SetActive(false);
        }

        if (GlobalScripts.DriveSetting is 0 or 2)
        {
            DrivingControls.SetMobileController(GlobalScripts.DriveSetting);
        }
    }

    /// <summary>Arm: the excavator's work controls.</summary>
    public void OnExcavator()
    {
        Controls = ControlMode.Arm;
        GlobalScripts.OnRCC = false;
        ShowOnly(ExcavatorObjs);

        // The sticks share their axes with the driving keys: a worked excavator stays parked.
        VehicleCommands.SetCanControl(Excavator, false);
        DrivingControls.SetMobileController(0);
        firstime = false;
    }

    /// <summary>Tipper: the truck bed's work controls.</summary>
    public void OnTruck()
    {
        Controls = ControlMode.Tipper;
        EnterWorkMode(TruckObjs);
        WorkCamera(TruckObjs, 1)?.SetTruckRotation(truck, Yvalue, firstime);
        firstime = false;
    }

    /// <summary>Loader: the wheel loader's arm controls.</summary>
    public void OnLoader()
    {
        Controls = ControlMode.Loader;
        EnterWorkMode(LoaderObjs);
        WorkCamera(LoaderObjs, 0)?.SetTruckRotation(Loader, Yvalue, firstime);
        if (Currlevel == TwinLoaderCameraLevel)
        {
            WorkCamera(LoaderObjs, 2)?.SetTruckRotation(Loader, Yvalue, true);
        }

        firstime = false;
    }

    /// <summary>Brings back the extra driving buttons the settings panel covered.</summary>
    public void CheckRCC()
    {
        if (GlobalScripts.OnRCC && GlobalScripts.DriveSetting == 0)
        {
            At(RCCObjs, 2)?.SetActive(true);
            At(RCCObjs, 3)?.SetActive(true);
        }
    }

    public void GameplaySettingPanel()
    {
        LevelSounds.Click();
        if (settingsPanel is null)
        {
            return;
        }

        if (settingsPanel.ActiveSelf)
        {
            CheckRCC();
            settingsPanel.SetActive(false);
        }
        else
        {
            settingsPanel.SetActive(true);
        }
    }

    /// <summary>Stops the player's vehicle at the end of a mission and lets the camera orbit it.</summary>
    public void LevelSuccess()
    {
        VehicleCommands.SetBrakeInput(currentplayer, VehicleCommands.FullBrakeInput);
        VehicleCommands.SetCanControl(currentplayer, false);
        VehicleCommands.EnableOrbit(RCCCmara);
        VehicleCommands.SetCameraMode(RCCCmara, VehicleCommands.ShowcaseCameraMode);
        VehicleCommands.ToggleEngine(currentplayer);
        VehicleCommands.ClearTarget(RCCCmara);
    }

    /// <summary>The work is done: the work views go and the driving camera slowly orbits the site.</summary>
    public void CameraShowcase()
    {
        foreach (var set in new[] { ExcavatorObjs, TruckObjs, LoaderObjs })
        {
            foreach (var control in set)
            {
                control?.SetActive(false);
            }
        }

        ElevatorControls?.SetActive(false);
        VehicleCommands.SetCameraMode(RCCCmara, VehicleCommands.ShowcaseCameraMode);
        VehicleCommands.EnableOrbit(RCCCmara);
        VehicleCommands.ClearTarget(RCCCmara);
    }

    public void setcamposition()
    {
        switch (Currlevel)
        {
            case 2:
                VehicleCommands.SetOrbitAngles(RCCCmara, 173, 4);
                break;
            case 6:
                VehicleCommands.SetOrbitAngles(RCCCmara, 222, 21);
                break;
        }
    }

    protected override void Update() => ShowCoins();

    private void EnterWorkMode(GameObject?[] controls)
    {
        GlobalScripts.OnRCC = false;
        ShowOnly(controls);
        if (currentplayer is not null && (currentplayer == Excavator || currentplayer == truck || currentplayer == Loader))
        {
            RCCUIbtn?.SetActive(true);
        }

        DrivingControls.SetMobileController(0);
    }

    private static FreeLookCam1? WorkCamera(GameObject?[] controls, int index) =>
        At(controls, index)?.GetComponentInChildren<FreeLookCam1>(includeInactive: true);

    /// <summary>Shows one control set and hides the other three.</summary>
    private void ShowOnly(GameObject?[] shown)
    {
        foreach (var set in new[] { RCCObjs, ExcavatorObjs, TruckObjs, LoaderObjs })
        {
            if (set == shown)
            {
                continue;
            }

            foreach (var control in set)
            {
                control?.SetActive(false);
            }
        }

        foreach (var control in shown)
        {
            control?.SetActive(true);
        }
    }
}
