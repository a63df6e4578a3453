namespace Groundwork.Platform.Input;

/// <summary>
/// The situations in which an action is read. Two actions may share a key or a stick only when
/// they are never read in the same situation (the excavator's boom and the throttle both sit on
/// W/S, because a worked excavator is parked).
/// </summary>
[Flags]
public enum ActionScope
{
    /// <summary>Read by no situation.</summary>
    None = 0,

    /// <summary>Driving a vehicle without a tool of its own to work (truck, cutter, roller).</summary>
    Vehicle = 1,

    /// <summary>Driving a vehicle whose tool is worked while it drives (forklift forks, dumper skip).</summary>
    ToolVehicle = 2,

    /// <summary>Driving a vehicle whose arm and blade are worked while it drives, on sticks of their own.</summary>
    ArmVehicle = 4,

    /// <summary>A work view: a vehicle parked while its tool is worked.</summary>
    WorkView = 8,

    /// <summary>Every driving situation.</summary>
    Driving = Vehicle | ToolVehicle | ArmVehicle,

    /// <summary>Every situation, menus included.</summary>
    Everywhere = Driving | WorkView,
}
