namespace Groundwork.Desktop.Rendering;

/// <summary>Draws 2D content over the finished 3D image (UI, readouts); lower Order draws first.</summary>
public interface IOverlayDrawer
{
    int Order { get; }

    void DrawOverlay(OverlayDrawContext ctx);
}
