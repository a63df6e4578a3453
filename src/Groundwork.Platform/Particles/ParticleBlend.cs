namespace Groundwork.Platform.Particles;

/// <summary>How particles are laid over the scene.</summary>
public enum ParticleBlend
{
    /// <summary>Ordinary transparency: dust, snow, mud, smoke.</summary>
    Alpha,

    /// <summary>Light added to what is behind: sparks, flashes, fire.</summary>
    Additive,
}
