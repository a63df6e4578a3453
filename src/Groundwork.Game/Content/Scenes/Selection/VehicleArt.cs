/*
 * Keeps one table of parts per vehicle and turns it into pictures. Parts returns the shapes in
 * sheet units, Draw scales them into flat UI pictures, and Solid reads the same table to build a
 * 3D model, so an edit to a vehicle changes both. Parts are listed from back to front, because a
 * later UI shape covers an earlier one. Colours are named by Tone and resolved in ColourOf, which
 * is how the pro look reuses the same shapes.
 */
using System.Numerics;
using Groundwork.Game.Content.Models;
using Groundwork.Game.Content.Panels;
using Groundwork.Game.Content.Scenery;
using Groundwork.Platform.Core;
using Groundwork.Platform.Rendering;
using Groundwork.Platform.UI;

namespace Groundwork.Game.Content.Scenes.Selection;

/// <summary>The vehicles of the game drawn as little side-on silhouettes from UI shapes, for the
/// mode cards and the vehicle panel. Each is laid out on a 200 x 120 sheet, y up.</summary>
internal static partial class VehicleArt
{
    /// <summary>
    /// SnowRoller has no arm of its own in Parts and is drawn by the default one. A kind added here
    /// without an arm would therefore appear as the roller, with no error.
    /// </summary>
    public enum Kind { DumpTruck, WheelLoader, Excavator, StoneCutter, Dumper, Forklift, Digger, SnowRoller, FireEngine, BlastCrew }

    /// <summary>
    /// A tone decides more than colour. Draw shades only Body and Trim with a gradient, and Solid
    /// takes a part's depth from its tone and turns round Steel parts into full-width drums. Light
    /// has no arm in ColourOf and falls to the default, as a new tone would.
    /// </summary>
    private enum Tone { Body, Trim, Dark, Steel, Glass, Light, Fire }

    /// <summary>
    /// Two opposite corners, with X0 below X1 and Y0 below Y1, since sizes are taken as
    /// differences. Round is a corner radius in sheet units, or 99 and up for a fully rounded
    /// shape. Angle is in degrees, positive raising the right end, and turns the part about its
    /// centre, so the corners describe it before the turn. The excavator's stick is entered up to x
    /// = 204, past the sheet, but after its -68 degrees it reaches only about 193.
    /// </summary>
    private readonly record struct Part(float X0, float Y0, float X1, float Y1, Tone Tone, float Round = 6, float Angle = 0);

    private const float SheetWidth = 200, SheetHeight = 120;

    /// <summary>Draws the silhouette centred in a new element of <paramref name="size"/> under <paramref name="parent"/>.</summary>
    public static RectTransform Draw(Transform parent, string name, Kind kind, Vector2 size, bool pro = false)
    {
        // The element takes the full requested size and the parts hang from its centre, so a
        // caller can anchor the returned transform without disturbing the drawing.
        var sheet = UiFactory.Element(parent, name, size);
        // The smaller ratio keeps the proportions and fits the whole sheet. The mode card's 210 x
        // 126 gives 1.05 both ways; a size of 300 x 120 would give 1, with 50 units left empty at
        // either side.
        var k = MathF.Min(size.X / SheetWidth, size.Y / SheetHeight);
        var i = 0;
        foreach (var part in Parts(kind))
        {
            var w = (part.X1 - part.X0) * k;
            var h = (part.Y1 - part.Y0) * k;
            // Moves the origin from the sheet's bottom left corner to its middle, then scales. A
            // wheel at (40, 22) with k = 1.05 lands at (-63, -39.9).
            var centre = new Vector2((part.X0 + part.X1) / 2 - SheetWidth / 2, (part.Y0 + part.Y1) / 2 - SheetHeight / 2) * k;
            var shape = UiFactory.Picture(sheet.Transform, $"Part {i++}", new Vector2(w, h), ColourOf(part.Tone, pro));
            shape.RectTransform().Anchor(PanelPieces.Centre, new Vector2(w, h), centre);
            // Half the shorter side makes a square part a circle and a long one a capsule. An
            // ordinary radius is scaled with the drawing, so corners look alike at every size.
            shape.CornerRadius = part.Round >= 99 ? MathF.Min(w, h) / 2 : part.Round * k;
            shape.RaycastTarget = false;
            shape.Gradient = part.Tone is Tone.Body or Tone.Trim;
            if (part.Angle != 0) shape.Transform.LocalEulerAngles = new Vector3(0, 0, part.Angle);
        }
        return sheet;
    }

    // The pro variants wear a dark body with the construction yellow as trim.
    private static Color ColourOf(Tone tone, bool pro) => tone switch
    {
        Tone.Body => pro ? Palette.ProNavy : Palette.ConstructionYellow,
        Tone.Trim => pro ? Palette.ConstructionYellow : Palette.MachineOrange,
        Tone.Dark => Palette.Tyre,
        Tone.Steel => Palette.ArtSteel,
        Tone.Glass => Palette.ArtGlass,
        Tone.Fire => Palette.FireRed,
        _ => Palette.ArtLight,
    };

    /// <summary>
    /// Turns a centre and radius into the square around them, which the 99 then rounds into a disc.
    /// The Dark tone also makes Solid place one at each side of the vehicle, 0.5 wide.
    /// </summary>
    private static Part Wheel(float cx, float cy, float r) => new(cx - r, cy - r, cx + r, cy + r, Tone.Dark, 99);
    /// <summary>
    /// Any tone but Dark and Steel makes Solid's disc 0.56 wide, so a hub stands out 0.03 on each
    /// face of its 0.5 wide tyre instead of vanishing inside it.
    /// </summary>
    private static Part Hub(float cx, float cy, float r) => new(cx - r, cy - r, cx + r, cy + r, Tone.Light, 99);

    private static IEnumerable<Part> Wheels(params (float X, float Y, float R)[] wheels)
    {
        // All tyres come before any hub, so a tyre that overlaps its neighbour cannot cover that
        // neighbour's hub.
        foreach (var (x, y, r) in wheels) yield return Wheel(x, y, r);
        // A tyre of radius 17 gets a hub of radius 7.14.
        foreach (var (x, y, r) in wheels) yield return Hub(x, y, r * 0.42f);
    }

    /// <summary>
    /// Within each list, windows follow the cabs they sit on, and wheels come last to cover the
    /// chassis edge. Widths matter to Solid as well: a part under 9 units wide that is not fully
    /// rounded, such as a cab post from 70 to 74, becomes a slim pair, one at each side, unless it
    /// has an angle, which makes it a single central beam. Widening a post to 9 or more would turn
    /// it into a block across the vehicle.
    /// </summary>
    private static IEnumerable<Part> Parts(Kind kind) => kind switch
    {
        Kind.DumpTruck =>
        [
            new(10, 28, 186, 42, Tone.Dark, 4),
            new(14, 42, 128, 80, Tone.Trim, 6),
            new(18, 70, 124, 76, Tone.Body, 2),
            new(132, 42, 182, 88, Tone.Body, 9),
            new(148, 62, 176, 82, Tone.Glass, 4),
            .. Wheels((40, 22, 17), (76, 22, 17), (160, 22, 17)),
        ],
        Kind.WheelLoader =>
        [
            new(16, 32, 112, 70, Tone.Body, 9),
            new(58, 70, 106, 110, Tone.Body, 7),
            new(66, 78, 98, 104, Tone.Glass, 4),
            new(28, 70, 35, 92, Tone.Dark, 2),
            new(98, 50, 160, 62, Tone.Trim, 3, -28),
            new(146, 14, 192, 54, Tone.Steel, 5),
            .. Wheels((42, 24, 22), (106, 24, 22)),
        ],
        Kind.Excavator =>
        [
            new(18, 6, 140, 34, Tone.Dark, 14),
            new(30, 12, 128, 28, Tone.Steel, 8),
            new(22, 34, 120, 70, Tone.Body, 7),
            new(84, 70, 120, 106, Tone.Body, 6),
            new(91, 76, 115, 100, Tone.Glass, 3),
            new(104, 80, 176, 94, Tone.Trim, 4, 28),
            new(150, 50, 204, 62, Tone.Trim, 3, -68),
            new(162, 10, 194, 36, Tone.Steel, 6),
        ],
        Kind.StoneCutter =>
        [
            new(10, 28, 160, 42, Tone.Dark, 4),
            new(20, 42, 110, 76, Tone.Body, 7),
            new(114, 42, 160, 88, Tone.Body, 9),
            new(126, 62, 154, 82, Tone.Glass, 4),
            new(150, 44, 196, 52, Tone.Steel, 2),
            new(150, 14, 200, 64, Tone.Light, 99),
            new(167, 31, 183, 47, Tone.Dark, 99),
            .. Wheels((40, 22, 17), (120, 22, 17)),
        ],
        Kind.Dumper =>
        [
            new(30, 30, 150, 46, Tone.Body, 5),
            new(96, 46, 190, 92, Tone.Trim, 10, 8),
            new(34, 46, 70, 70, Tone.Dark, 6),
            new(38, 70, 42, 110, Tone.Dark, 1),
            new(70, 70, 74, 110, Tone.Dark, 1),
            new(32, 106, 80, 112, Tone.Body, 3),
            .. Wheels((50, 24, 20), (140, 24, 20)),
        ],
        Kind.Forklift =>
        [
            new(18, 28, 52, 72, Tone.Dark, 9),
            new(40, 28, 132, 64, Tone.Body, 8),
            new(70, 64, 74, 110, Tone.Dark, 1),
            new(118, 64, 122, 110, Tone.Dark, 1),
            new(64, 106, 128, 114, Tone.Body, 3),
            new(86, 64, 104, 80, Tone.Dark, 4),
            new(138, 10, 148, 118, Tone.Steel, 2),
            new(146, 10, 154, 48, Tone.Steel, 2),
            new(150, 10, 198, 18, Tone.Steel, 2),
            .. Wheels((54, 20, 16), (114, 22, 18)),
        ],
        Kind.Digger =>
        [
            new(20, 32, 118, 68, Tone.Body, 8),
            new(30, 68, 84, 108, Tone.Body, 7),
            new(38, 76, 78, 102, Tone.Glass, 4),
            new(96, 70, 166, 82, Tone.Trim, 4, 24),
            new(150, 40, 196, 50, Tone.Trim, 3, -75),
            new(166, 4, 176, 30, Tone.Steel, 2),
            new(162, 24, 180, 38, Tone.Dark, 3),
            new(0, 30, 24, 40, Tone.Steel, 2),
            .. Wheels((42, 24, 20), (104, 24, 20)),
        ],
        Kind.FireEngine =>
        [
            new(10, 28, 186, 42, Tone.Dark, 4),
            new(14, 42, 130, 86, Tone.Fire, 6),
            new(20, 88, 126, 94, Tone.Steel, 2),
            new(22, 94, 30, 100, Tone.Steel, 1),
            new(116, 94, 124, 100, Tone.Steel, 1),
            new(134, 42, 184, 90, Tone.Fire, 9),
            new(148, 64, 176, 84, Tone.Glass, 4),
            new(150, 90, 168, 96, Tone.Light, 3),
            .. Wheels((40, 22, 17), (76, 22, 17), (160, 22, 17)),
        ],
        Kind.BlastCrew =>
        [
            // A worker in hi-vis and a hard hat carrying the red charge.
            new(88, 90, 112, 114, Tone.Light, 99),
            new(84, 110, 116, 118, Tone.Body, 4),
            new(80, 46, 120, 92, Tone.Trim, 6),
            new(84, 4, 96, 48, Tone.Dark, 3),
            new(104, 4, 116, 48, Tone.Dark, 3),
            new(116, 48, 150, 74, Tone.Fire, 4),
            new(120, 74, 124, 86, Tone.Steel, 1),
        ],
        _ =>
        [
            new(34, 30, 134, 70, Tone.Body, 9),
            new(46, 70, 50, 108, Tone.Dark, 1),
            new(100, 70, 104, 108, Tone.Dark, 1),
            new(40, 104, 112, 112, Tone.Body, 3),
            new(60, 70, 80, 84, Tone.Dark, 4),
            new(118, 2, 186, 70, Tone.Steel, 99),
            new(134, 18, 170, 54, Tone.Light, 99),
            .. Wheels((62, 26, 24)),
        ],
    };
}
