using Groundwork.Game.Content.Scenery;
using Groundwork.Platform.Core;
using Groundwork.Platform.Minimap;
using Groundwork.Platform.UI;

namespace Groundwork.Game.Frontend;

/// <summary>Writes the player's accessibility choices into what the window draws: the text scale, and on the map
/// the shape of each goal's colour while goal shapes are on. The window applies no rule of its own.</summary>
public sealed class AccessibilityDisplay(Engine engine) : IEngineSystem
{
    public void LateUpdate(float deltaTime)
    {
        var settings = AccessibilitySettings.For(engine);
        UiDisplay.For(engine).TextScale = settings.TextScale;
        foreach (var icon in engine.ActiveComponentsOf<MinimapIcon>())
        {
            // Goals are the icons held to the map's edge.
            icon.MarkerShape = settings.GoalShapes && icon.ClampToEdge ? GoalMarkerShapes.For(icon) : null;
        }
    }
}
