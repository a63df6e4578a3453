namespace Groundwork.Game.Cameras;

/// <summary>Which stick works the excavator's arm and which its boom.</summary>
public enum LeverPattern
{
    /// <summary>Left stick: swing and arm; right stick: boom and bucket.</summary>
    ISO,

    /// <summary>Left stick: swing and boom; right stick: arm and bucket.</summary>
    SAE,
}
