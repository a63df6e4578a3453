using Groundwork.Platform.Core;

namespace Groundwork.Platform.Rendering;

/// <summary>Draws a mesh with a material at its object's transform.</summary>
public sealed class MeshRenderer : Component
{
    /// <summary>What is drawn at the object's transform; nothing without one.</summary>
    public Mesh? Mesh { get; set; }
    /// <summary>Colour, texture and shading of the mesh.</summary>
    /// <value>Default is plain white.</value>
    public Material Material { get; set; } = new(Color.White);
    /// <summary>Whether the mesh throws a shadow from the sun.</summary>
    /// <value>Default is true.</value>
    public bool CastShadows { get; set; } = true;
    /// <summary>Whether shadows fall on the mesh.</summary>
    /// <value>Default is true.</value>
    public bool ReceiveShadows { get; set; } = true;
}
