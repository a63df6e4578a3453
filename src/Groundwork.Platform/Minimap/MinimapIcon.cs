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

    /// <summary>The shape the map draws instead of <see cref="Shape"/> while the game sets one (goals told apart by
    /// shape as well as colour); null draws <see cref="Shape"/>.</summary>
    /// <value>Default is null.</value>
    public MinimapIconShape? MarkerShape { get; set; }

    /// <summary>The shape the map draws now.</summary>
    public MinimapIconShape ShownShape => MarkerShape ?? Shape;

    /// <summary>Size on the map in canvas units.</summary>
    public float Size { get; set; } = 22f;

    /// <summary>Keep the icon at the map's rim when the object is out of range (goals).</summary>
    public bool ClampToEdge { get; set; }
}
