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
}
