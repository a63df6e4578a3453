using Groundwork.Platform.Core;
using Groundwork.Platform.Rendering;

namespace Groundwork.Platform.Minimap;

/// <summary>Marks an object on the corner map (a goal, a truck, a load).</summary>
public sealed class MinimapIcon : Component
{
    /// <summary>Colour of the icon on the map.</summary>
    /// <value>Default is amber.</value>
    public Color Color { get; set; } = new(1f, 0.7f, 0.1f);
    /// <summary>How the icon is drawn.</summary>
    /// <value>Default is <see cref="MinimapIconShape.Dot"/>.</value>
    public MinimapIconShape Shape { get; set; } = MinimapIconShape.Dot;

    /// <summary>Size on the map in canvas units.</summary>
    public float Size { get; set; } = 22f;

    /// <summary>Keep the icon at the map's rim when the object is out of range (goals).</summary>
    public bool ClampToEdge { get; set; }
}
