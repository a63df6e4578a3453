/*
 * Holds the start points of one level as pairs of a flag and a scene transform, looked up by
 * StartPoint. Place asks Uses first and reads PointFor only for a flagged kind, then copies the
 * transform's position and rotation to a vehicle. A new kind needs a flag, a transform and an arm
 * in both switches, or it counts as unused.
 */
using Groundwork.Platform.Core;

namespace Groundwork.Game.Level.Setup;

public partial class ExcavatorManager
{
    /// <summary>The start points of one level, each used only when its flag is set.</summary>
    public sealed class Positions
    {
        /// <summary>
        /// A set flag ends the search in a placement chain even when its transform is null; that
        /// chain then moves nothing.
        /// </summary>
        public bool UsingTruckPosition;
        public bool UsingExcavatorPosition;
        public bool UsingWheelLoaderPosition;
        public bool UsingDumperPosition;
        public bool UsingCutterPosition;
        public bool UsingForkLiftPosition;
        public bool UsingSnowRollerPosition;
        public bool UsingDiggerPosition;

        /// <summary>
        /// A point names a place, not the vehicle put there: the tunnel rows stand loader6 on
        /// ExcavatorPosition.
        /// </summary>
        public Transform? ExcavatorPosition;
        public Transform? TruckPosition;
        public Transform? WheelLoaderPosition;
        public Transform? DumperPosition;
        public Transform? CutterPosition;
        public Transform? ForkLiftPosition;
        public Transform? SnowRollerPosition;
        public Transform? DiggerPosition;

        /// <summary>The point of a kind, used or not.</summary>
        public Transform? PointFor(StartPoint point) => point switch
        {
            StartPoint.Truck => TruckPosition,
            StartPoint.Excavator => ExcavatorPosition,
            StartPoint.WheelLoader => WheelLoaderPosition,
            StartPoint.Dumper => DumperPosition,
            StartPoint.Cutter => CutterPosition,
            StartPoint.ForkLift => ForkLiftPosition,
            StartPoint.SnowRoller => SnowRollerPosition,
            StartPoint.Digger => DiggerPosition,
            _ => null,
        };

        /// <summary>Whether the record uses the point of this kind (its flag is set).</summary>
        public bool Uses(StartPoint point) => point switch
        {
            StartPoint.Truck => UsingTruckPosition,
            StartPoint.Excavator => UsingExcavatorPosition,
            StartPoint.WheelLoader => UsingWheelLoaderPosition,
            StartPoint.Dumper => UsingDumperPosition,
            StartPoint.Cutter => UsingCutterPosition,
            StartPoint.ForkLift => UsingForkLiftPosition,
            StartPoint.SnowRoller => UsingSnowRollerPosition,
            StartPoint.Digger => UsingDiggerPosition,
            _ => false,
        };
    }
}
