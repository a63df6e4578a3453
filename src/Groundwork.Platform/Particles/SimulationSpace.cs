namespace Groundwork.Platform.Particles;

/// <summary>Where particles live once emitted.</summary>
public enum SimulationSpace
{
    /// <summary>They move with the emitter (a glow on a moving part).</summary>
    Local,

    /// <summary>They stay where they were emitted (dust behind a driving wheel).</summary>
    World,
}
