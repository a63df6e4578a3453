namespace Groundwork.Game.Level.Setup;

/// <summary>How one level starts: its player vehicle, the values it gets, the control mode and where
/// the vehicles stand. <see cref="Placements"/> holds chains: in each chain only the first placement
/// whose flag is set is used; separate chains are independent.</summary>
public sealed record LevelSetup(
    SetupVehicle Player,
    CameraSetup? Camera,
    ControlMode Mode,
    Placement[][] Placements)
{
    public PlayerStart Start { get; init; } = PlayerStart.Activate;
    public SetupExtras Extras { get; init; }
    public float? SpeedLimit { get; init; }
    public float? BrakeTorque { get; init; }
    public DelayedActivation? Delayed { get; init; }

    /// <summary>Whether the driving camera is pointed at the player (not on foot in the tunnel).</summary>
    public bool PointCamera { get; init; } = true;

    /// <summary>Whether the minimap follows the player from the start.</summary>
    public bool MinimapAtStart { get; init; } = true;

    /// <summary>Tunnel levels start on foot next to the vehicle.</summary>
    public bool OnFoot { get; init; }

    /// <summary>Extra controls shown after the minimap step (forklift mode).</summary>
    public bool ForkLifterUIAfterMinimap { get; init; }

    public bool Has(SetupExtras extra) => (Extras & extra) == extra;
}
