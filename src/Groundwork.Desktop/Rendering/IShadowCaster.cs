namespace Groundwork.Desktop.Rendering;

/// <summary>A scene drawer whose geometry also throws the sun's shadow (terrain, large props):
/// called once a frame inside the shadow pass, before the cameras draw.</summary>
public interface IShadowCaster
{
    void DrawShadowCasters(ShadowCasterContext ctx);

    /// <summary>A number that changes whenever what this caster throws may have changed (its
    /// geometry or place), so an unchanged shadow map is kept; null when it cannot tell, and the
    /// map is then drawn again every frame.</summary>
    long? CasterVersion(Platform.Core.Engine engine) => null;
}
