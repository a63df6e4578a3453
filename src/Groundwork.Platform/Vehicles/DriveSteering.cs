namespace Groundwork.Platform.Vehicles;

/// <summary>How a vehicle turns.</summary>
public enum DriveSteering
{
    /// <summary>Front wheels turn (trucks, loaders, forklifts).</summary>
    Wheels,
    /// <summary>Left and right sides pull differently (tracked vehicles, skid loaders).</summary>
    Skid,
}
