namespace Groundwork.Platform.Vehicles;

/// <summary>Views of the driving camera; the numbers are what level scripts pass.</summary>
public enum DrivingCameraMode
{
    /// <summary>Behind and above, at the vehicle's camera distance and height, tilted by the pitch.</summary>
    ThirdPerson = 0,
    /// <summary>From the cab, looking ahead.</summary>
    Cab = 1,
    /// <summary>Low beside the front wheel looking back along the vehicle (also the showcase view).</summary>
    Wheel = 2,
    /// <summary>Beside the vehicle's work part (the forklift's forks), riding up and down with it and
    /// looking along it; only for a vehicle whose camera configuration names a work part.</summary>
    Work = 3,
}
