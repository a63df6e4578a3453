/*
 * Places the fixed props, then builds the loader and returns its root object, so that the caller
 * can have it moved and followed. Props stand at world positions with Y at half their height,
 * which rests them on the ground at 0, while the loader's parts are placed relative to its root.
 * Goal, truck and stone also get map icons through Mark.
 */
using System.Numerics;
using Groundwork.Game.Content.Models;
using Groundwork.Game.Content.Scenery;
using Groundwork.Platform.Core;
using Groundwork.Platform.Minimap;
using Groundwork.Platform.Rendering;

namespace Groundwork.Game.Content.Scenes.Dev.WidgetGallery;

/// <summary>The little site behind the gallery: props, a goal, and a loader that circles so the corner map has something to follow.</summary>
internal static class GalleryStage
{
    public static GameObject Build()
    {
        new Block("Site Hut", new Vector3(-9, 1.25f, 8), new Vector3(5, 2.5f, 3), Palette.HutOrange).Build();
        new Block("Gravel Pile", new Vector3(8, 0.6f, 9), new Vector3(4, 1.2f, 4), Palette.Gravel).Build();
        Mark(new Block("Goal", new Vector3(12, 0.05f, -4), new Vector3(4, 0.1f, 4), Palette.GoalGreen).Build(), MinimapIconShape.Flag, Palette.GoalGreen);
        Mark(new Block("Truck", new Vector3(-12, 1.2f, -2), new Vector3(2.4f, 2.4f, 5), Palette.ConstructionYellow).Build(), MinimapIconShape.Square, Palette.MapBlue);
        Mark(new Block("Stone", new Vector3(3, 0.8f, 14), new Vector3(1.6f, 1.6f, 1.6f), Palette.Stone).Build(), MinimapIconShape.Dot, Palette.Chrome);

        // GalleryMediaContent finds this object by its name, so a rename here alone drops the snow
        // spray and engine sound. The bucket at positive Z marks the front, where that spray is
        // hung.
        return new Part("Gallery Loader")
        {
            Children =
            {
                new Block("Body", new Vector3(0, 1.2f, 0), new Vector3(2.2f, 1.3f, 3.4f), Palette.ConstructionYellow),
                new Block("Cab", new Vector3(0, 2.35f, -0.6f), new Vector3(1.8f, 1.1f, 1.6f), Palette.Graphite),
                new Block("Bucket", new Vector3(0, 0.7f, 2.3f), new Vector3(2.8f, 0.9f, 0.8f), Palette.Steel),
                Tyre(-1.2f, -1.1f), Tyre(1.2f, -1.1f), Tyre(-1.2f, 1.1f), Tyre(1.2f, 1.1f),
            },
        }.Build();
    }

    // Only a look: the gallery loader is moved by its circling, not by wheels.
    private static Cylinder Tyre(float x, float z) =>
        new("Wheel", new Vector3(x, 0.55f, z), 0.55f, 0.5f, Palette.Tyre, 18) { Turn = new Vector3(0, 0, 90) };

    private static void Mark(GameObject go, MinimapIconShape shape, Color color)
    {
        var icon = go.AddComponent<MinimapIcon>();
        icon.Shape = shape;
        icon.Color = color;
        // Only the flag, which the goal uses, is clamped to the map's edge; the square and the dot
        // are not.
        icon.ClampToEdge = shape == MinimapIconShape.Flag;
    }
}
