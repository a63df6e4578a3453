namespace Groundwork.Desktop.Rendering;

/// <summary>A scene drawer whose geometry also throws the sun's shadow (terrain, large props):
/// called once a frame inside the shadow pass, before the cameras draw.</summary>
public interface IShadowCaster
{
    void DrawShadowCasters(ShadowCasterContext ctx);
}
