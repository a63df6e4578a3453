/*
 * Pins a 300 by 300 map to the top right corner, 150 down so that it clears the coin card, which
 * ends at 128.
 */
using System.Numerics;
using Groundwork.Platform.Core;
using Groundwork.Platform.UI;

namespace Groundwork.Game.Content.Panels;

/// <summary>The corner map of a level, under the coin counter.</summary>
internal static class MinimapUi
{
    public static GameObject Build(Transform canvas)
    {
        var map = UiFactory.Element(canvas, "Minimap", new Vector2(300, 300));
        map.Anchor(new Vector2(1, 1), new Vector2(300, 300), new Vector2(-32, -150));
        var minimap = map.GameObject.AddComponent<Platform.Minimap.Minimap>();
        minimap.Range = 70;
        return map.GameObject;
    }
}
