using Groundwork.Platform.Core;

namespace Groundwork.Game.Vehicles;

/// <summary>A working part of a machine on the road works: its footprint is <see cref="width"/>
/// across and <see cref="length"/> along the machine, centred on this object and level with it.</summary>
public class RoadTool : Component
{
    public RoadToolKind kind;
    public float width = 2.6f;
    public float length = 1f;

    /// <summary>Splat layer painted where the tool changes the ground, or -1.</summary>
    public int paintLayer = -1;

    /// <summary>The tipping bed of a tailgate: earth pours only while it is tipped this far, degrees.</summary>
    public Transform? bed;
    public float tipAngle = 25f;

    /// <summary>Earth still in the truck, cubic metres.</summary>
    public float load;

    /// <summary>The earth shown in the truck's bed, hidden once it has all poured out.</summary>
    public GameObject? loadShown;

    /// <summary>The blade's grade control: on the road bed it cuts no lower than the staked-out
    /// grade, however far it is pressed down (and fills no higher).</summary>
    public Level.Goals.RoadProfile? grade;

    /// <summary>Earth carried on a blade, cubic metres.</summary>
    public float carried;
}
