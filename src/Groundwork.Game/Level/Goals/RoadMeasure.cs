namespace Groundwork.Game.Level.Goals;

/// <summary>What a road level's figure counts on the road bed.</summary>
public enum RoadMeasure
{
    /// <summary>Ground within the tolerance of the road bed's height.</summary>
    BedOnGrade,

    /// <summary>Texels of the splat map painted with asphalt.</summary>
    Paved,

    /// <summary>Ground within the tolerance of the finished (rolled) asphalt's height.</summary>
    SurfaceOnGrade,

    /// <summary>How much of the hollow under the bed's grade has been filled since the level began.</summary>
    DipFilled,
}
