using Groundwork.Platform.Minimap;
using Groundwork.Platform.Rendering;

namespace Groundwork.Game.Content.Scenery;

/// <summary>
/// A shape for each colour of goal on the map, so goals told apart by colour (the two greens of
/// a drop zone and a road grade, the amber finish and the yellow forklift spot) are told apart by
/// shape too. The map draws them when the player has goal shapes on (the default).
/// </summary>
public static class GoalMarkerShapes
{
    private static readonly (Color Colour, MinimapIconShape Shape)[] Table =
    [
        (Palette.BeaconAmber, MinimapIconShape.Flag),
        (Palette.ZoneGlow, MinimapIconShape.Diamond),
        (Palette.HopGlow, MinimapIconShape.Triangle),
        (Palette.SpotGlow, MinimapIconShape.Square),
        (Palette.Charge, MinimapIconShape.Cross),
        (Palette.GradeOn, MinimapIconShape.Star),
    ];

    /// <summary>Every goal colour with its shape, each shape used once.</summary>
    public static IReadOnlyList<(Color Colour, MinimapIconShape Shape)> All => Table;

    /// <summary>The shape of a goal icon, by its colour; the icon's own shape for a colour not in the table.</summary>
    public static MinimapIconShape For(MinimapIcon icon)
    {
        foreach (var (colour, shape) in Table)
        {
            if (Close(colour, icon.Color))
            {
                return shape;
            }
        }

        return icon.Shape;
    }

    private static bool Close(Color a, Color b) => MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B) < 0.06f;
}
