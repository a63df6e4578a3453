using System.Numerics;

namespace Groundwork.Platform.Rendering;

/// <summary>Surface look of a mesh: a colour, an optional procedural texture and its offset.</summary>
public sealed class Material
{
    public Material(Color color, string? texture = null)
    {
        Color = color;
        Texture = texture;
    }

    public Color Color { get; set; }

    /// <summary>Name of a texture the renderer knows (made in code), or null for a plain colour.</summary>
    public string? Texture { get; set; }

    /// <summary>Texture coordinates offset; scrolled for moving tracks and belts.</summary>
    public Vector2 TextureOffset { get; set; }

    public Vector2 TextureScale { get; set; } = Vector2.One;

    /// <summary>0 matt, 1 shiny.</summary>
    public float Glossiness { get; set; } = 0.2f;

    /// <summary>Unlit materials ignore lights and fog (sky, markers, glowing signs).</summary>
    public bool Unlit { get; set; }

    public Color Emission { get; set; } = Color.Black;

    public Material Clone() => (Material)MemberwiseClone();
}
