using Groundwork.Platform.Core;

namespace Groundwork.Platform.Rendering;

/// <summary>Draws a mesh with a material at its object's transform.</summary>
public sealed class MeshRenderer : Component
{
    public Mesh? Mesh { get; set; }
    public Material Material { get; set; } = new(Color.White);
    public bool CastShadows { get; set; } = true;
    public bool ReceiveShadows { get; set; } = true;
}
