using System.Numerics;
using Groundwork.Platform.Core;

namespace Groundwork.Platform.Rendering;

/// <summary>Surface look of a mesh: a colour, an optional procedural texture and its offset.</summary>
public sealed class Material
{
    /// <summary>A surface of <paramref name="color"/>, optionally with a texture the renderer makes in code.</summary>
    public Material(Color color, string? texture = null)
    {
        Color = color;
        Texture = texture;
    }

    /// <summary>Colour of the surface; a texture is tinted by it.</summary>
    public Color Color { get; set; }

    /// <summary>Name of a texture the renderer knows (made in code), or null for a plain colour.</summary>
    public string? Texture { get; set; }

    /// <summary>Texture coordinates offset; scrolled for moving tracks and belts.</summary>
    public Vector2 TextureOffset { get; set; }

    /// <summary>How many times the texture repeats across the surface.</summary>
    /// <value>Default is (1, 1).</value>
    public Vector2 TextureScale { get; set; } = Vector2.One;

    /// <summary>Shine of the surface: 0 matt, 1 shiny.</summary>
    /// <value>Default is 0.2. From 0 to 1.</value>
    public float Glossiness { get; set => field = Check.InRange(value, 0f, 1f, nameof(value)); } = 0.2f;

    /// <summary>Unlit surfaces ignore lights and fog (sky, markers, glowing signs).</summary>
    /// <value>Default is false.</value>
    public bool Unlit { get; set; }

    /// <summary>Light the surface gives off by itself, added after lighting (lamps, beacons); its
    /// alpha is its strength.</summary>
    /// <value>Default is black: none.</value>
    public Color Emission { get; set; } = Color.Black;

    /// <summary>A copy that can be changed without changing this material.</summary>
    public Material Clone() => (Material)MemberwiseClone();
}
