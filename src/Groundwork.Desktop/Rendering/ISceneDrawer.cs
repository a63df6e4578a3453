namespace Groundwork.Desktop.Rendering;

/// <summary>Draws extra 3D content (terrain, particles, gizmos) inside each camera's 3D pass,
/// after the scene's mesh renderers.</summary>
public interface ISceneDrawer
{
    void Draw3D(SceneDrawContext ctx);

    /// <summary>Whether everything it draws is opaque (terrain): such drawers run before the sky
    /// and the transparent renderers, so the sky is only shaded where they leave it showing.</summary>
    bool DrawsOpaque => false;
}
