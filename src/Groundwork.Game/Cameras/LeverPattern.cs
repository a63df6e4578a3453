namespace Groundwork.Game.Cameras;

/// <summary>Which stick works the excavator's arm and which its boom.</summary>
public enum LeverPattern
{
    /// <summary>ISO 10968: left lever swing (sideways) and arm (forward out, back in); right lever
    /// boom (forward down, back up) and bucket (left curl, right dump).</summary>
    ISO,

    /// <summary>SAE: as ISO with arm and boom swapped: left lever swing and boom, right lever arm and bucket.</summary>
    SAE,
}
