/*
 * Builds a root object above the given stone with a flipped amber wedge as its child, then gives
 * that root the stone reference, a minimap flag and the goal beacon.
 */
using System.Numerics;
using Groundwork.Game.Content.Scenery;
using Groundwork.Game.Level.Goals;
using Groundwork.Platform.Core;
using Groundwork.Platform.Minimap;
using Groundwork.Platform.Physics;
using Groundwork.Platform.Rendering;

namespace Groundwork.Game.Content.Models;

/// <summary>A glowing arrow that bobs over a stone still to be worked, with its blip on the minimap.</summary>
public static class GoalArrow
{
    public static GameObject Over(Collider stone, float height)
    {
        // The marker has no parent, so this is a world position read once: a stone at (10, 2, 5)
        // with height 3 gives (10, 5, 5).
        var at = stone.Transform.Position + new Vector3(0, height, 0);
        return new Part("Stone Marker")
        {
            At = at,
            Children =
            {
                new Part("Arrow")
                {
                    Turn = new Vector3(180, 0, 0),
                    Mesh = MeshFactory.Wedge(new Vector3(1.1f, 0.9f, 1.1f)),
                    Color = Palette.BeaconAmber,
                    Emission = Palette.BeaconAmber,
                    Glossiness = 0.6f,
                },
            },
            With = go =>
            {
                // Part.Build calls this after the arrow child exists, and the marker needs the
                // reference because it is not parented to the stone.
                go.AddComponent<StoneMarker>().stone = stone;
                var icon = go.AddComponent<MinimapIcon>();
                icon.Color = Palette.BeaconAmber;
                icon.Shape = MinimapIconShape.Flag;
                icon.ClampToEdge = true;
                GoalBeacon.On(go);
            },
        }.Build();
    }
}
