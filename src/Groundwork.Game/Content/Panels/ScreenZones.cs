using System.Numerics;

namespace Groundwork.Game.Content.Panels;

/// <summary>
/// Where a level's on-screen controls may stand. Its message cards (mission, pause, results) are
/// centred and never larger than <see cref="CardArea"/>; controls keep outside that area on the
/// reference canvas: in the side columns or in the bands above and below it. The canvas only
/// grows beyond the reference size (taller at 4:3, wider at 21:9) and controls are anchored to
/// its edges, so on any window shape they only move further from the centred cards.
/// </summary>
internal static class ScreenZones
{
    public static readonly Vector2 CardArea = new(1100, 640);

    /// <summary>Height of the band below (or above) the cards on the reference canvas.</summary>
    public const float Band = (1080 - 640) / 2f;

    /// <summary>Width of the column beside the cards on the reference canvas.</summary>
    public const float Column = (1920 - 1100) / 2f;

    /// <summary>Room left between a control and a card.</summary>
    public const float Gap = 10;
}
