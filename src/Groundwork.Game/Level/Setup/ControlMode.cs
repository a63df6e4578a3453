namespace Groundwork.Game.Level.Setup;

/// <summary>The control sets a level can be played with.</summary>
public enum ControlMode
{
    /// <summary>No control-mode call at start (the scene keeps what it has).</summary>
    Unchanged,
    Driving,
    Arm,
    Tipper,
    Loader,
}
