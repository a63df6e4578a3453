namespace Groundwork.Platform.Scenes;

/// <summary>
/// What a scene builder is asked to build: the scene and, for a level, which level of which mode, in which variant
/// of its machines, and how it is played. Builders read only this, never the run's state, so a scene is built the
/// same way whoever loads it.
/// </summary>
/// <param name="Scene">The scene's name.</param>
public sealed record SceneRequest(string Scene)
{
    /// <summary>The game's mode number for a level, or -1 when the scene is not a level.</summary>
    /// <value>Default is -1.</value>
    public int Mode { get; init; } = -1;

    /// <summary>The level, counted from 0.</summary>
    public int Level { get; init; }

    /// <summary>The variant of the machines, as the game names it (for example "basic" or "pro").</summary>
    /// <value>Default is the empty string: the scene's own default.</value>
    public string Variant { get; init; } = "";

    /// <summary>Whether the level is played for practice (no clock, no reward).</summary>
    public bool Practice { get; init; }

    /// <summary>Whether the level is built to watch a replay in.</summary>
    public bool Replay { get; init; }
}
