/*
 * Draws a house ad's picture from flat rounded rectangles instead of an image file. Build asks
 * Shapes for the list that matches the creative's art key, then turns each entry from grid units
 * into a placed UI picture under the parent. Box and Wheel let the lists be written as corners and
 * radii while Shape stores centres. Nothing is kept between calls, so a second Build on the same
 * parent adds a second set of pictures.
 */
using System.Numerics;
using Groundwork.Platform.Ads;
using Groundwork.Platform.Core;
using Groundwork.Platform.Rendering;
using Groundwork.Platform.UI;

namespace Groundwork.Game.Ads;

/// <summary>The picture of a house ad card: a chunky silhouette of what it promotes, built from UI shapes.</summary>
public static class HouseAdArt
{
    private static readonly Color Dark = new(0.16f, 0.17f, 0.2f);
    private static readonly Color Earth = Color.FromHex("#78644F");
    private static readonly Color Crate = Color.FromHex("#B0844F");

    // One shape in an 8 x 5 grid (y down): centre, size, corner roundness 0..1 of the short side.
    private readonly record struct Shape(float X, float Y, float W, float H, Color Color, float Round = 0.2f);

    /// <summary>Paints the picture of <paramref name="creative"/> into <paramref name="parent"/>, a box of <paramref name="size"/>.</summary>
    public static void Build(Transform parent, Vector2 size, HouseAdCreative creative, Color accent)
    {
        // The smaller ratio keeps grid cells square, and the origin centres the leftover space: a
        // 400 x 200 box gives s = 40 and an origin of (40, 0).
        var s = MathF.Min(size.X / 8f, size.Y / 5f);
        var origin = new Vector2((size.X - s * 8) / 2, (size.Y - s * 5) / 2);
        var i = 0;
        foreach (var shape in Shapes(creative.Art, accent))
        {
            var w = shape.W * s;
            var h = shape.H * s;
            var image = UiFactory.Picture(parent, $"Art {i++}", new Vector2(w, h), shape.Color);
            image.RaycastTarget = false;
            // Half the short side is the largest useful radius, so Round 1 turns a square into a
            // circle.
            image.CornerRadius = MathF.Min(w, h) * 0.5f * shape.Round;
            var rt = image.RectTransform();
            // Anchored to the parent's top left corner and placed by its centre; y is negated
            // because the grid counts downwards.
            rt.AnchorMin = rt.AnchorMax = new Vector2(0, 1);
            rt.Pivot = new Vector2(0.5f, 0.5f);
            rt.AnchoredPosition = new Vector2(origin.X + shape.X * s, -(origin.Y + shape.Y * s));
        }
    }

    /// <summary>
    /// Takes the top left corner and stores the centre: Box(0, 3.6, 8, 1.4) is centred at (4, 4.3).
    /// </summary>
    private static Shape Box(float x, float y, float w, float h, Color c) => new(x + w / 2, y + h / 2, w, h, c);

    private static Shape Wheel(float x, float y, float r) => new(x, y, r * 2, r * 2, Dark, Round: 1);

    private static IEnumerable<Shape> Shapes(string art, Color a)
    {
        var pale = Color.Lerp(a, Color.White, 0.45f);
        var deep = a * 0.75f;
        // Keys match exactly, case included; any other key, such as the Story Mode card's
        // "excavator", gets the last picture.
        return art switch
        {
            "tunnel" => [new Shape(4, 3.4f, 5.2f, 5.2f, Earth, Round: 1), new Shape(4, 3.7f, 3.4f, 3.4f, Dark, Round: 1),
                Box(0, 3.6f, 8, 1.4f, Earth), Box(2.8f, 3.2f, 2.4f, 0.9f, a)],
            "city" => [Box(0.3f, 1.2f, 1.6f, 3.3f, pale), Box(2.2f, 0.4f, 1.8f, 4.1f, a), Box(4.3f, 1.8f, 1.4f, 2.7f, pale),
                Box(6, 1, 1.7f, 3.5f, deep), Box(0, 4.5f, 8, 0.5f, Dark)],
            "road" => [Box(0, 3.2f, 8, 1.6f, Dark), Box(0.4f, 3.9f, 1.1f, 0.2f, Color.White), Box(2.4f, 3.9f, 1.1f, 0.2f, Color.White),
                Box(4.4f, 3.9f, 1.1f, 0.2f, Color.White), Box(6.4f, 3.9f, 1.1f, 0.2f, Color.White),
                Box(4.6f, 1.9f, 2.6f, 1.2f, a), new Shape(3.6f, 2.6f, 1.5f, 1.5f, deep, Round: 1)],
            "forklift" => [Box(1, 2, 3.6f, 1.8f, a), Box(2.6f, 0.6f, 1.6f, 1.5f, pale), Box(4.8f, 0.2f, 0.35f, 3.6f, Dark),
                Box(4.8f, 3.4f, 2.4f, 0.3f, Dark), Box(5.3f, 2.2f, 1.8f, 1.2f, Crate), Wheel(1.8f, 4, 0.7f), Wheel(3.9f, 4, 0.7f)],
            "dumpTruck" => [Box(0.3f, 1.2f, 4.6f, 2.2f, a), Box(5.1f, 1.6f, 2.4f, 1.8f, pale), Box(0, 3.3f, 7.8f, 0.5f, Dark),
                Wheel(1.4f, 4, 0.8f), Wheel(3.4f, 4, 0.8f), Wheel(6.4f, 4, 0.8f)],
            _ => [Box(0.4f, 3.7f, 4.4f, 1.1f, Dark), Box(0.8f, 2.3f, 3.4f, 1.4f, a), Box(1.2f, 1.1f, 1.6f, 1.3f, pale),
                Box(3.7f, 0.4f, 0.6f, 2.3f, deep), Box(3.7f, 0.4f, 3.1f, 0.55f, deep), Box(6.3f, 0.4f, 0.5f, 2.4f, deep),
                Box(5.9f, 2.7f, 1.4f, 0.9f, Dark)],
        };
    }
}
