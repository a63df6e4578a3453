using System.Numerics;
using Groundwork.Game.Level.Replays;
using Groundwork.Platform.Core;
using Groundwork.Platform.UI;

namespace Groundwork.Game.Content.Panels;

/// <summary>The "WATCH BEST" and "RACE GHOST" buttons of a level with a best run, side by side.</summary>
internal static class BestRunButtonsUi
{
    private const float Width = 290, Height = 84, Gap = 20;

    /// <summary>Builds the pair on <paramref name="parent"/>, the first at <paramref name="position"/> from
    /// <paramref name="anchor"/>, the second beside it towards the middle.</summary>
    public static void Build(Transform parent, Vector2 anchor, Vector2 position)
    {
        var holder = parent.GameObject.AddComponent<BestRunButtons>();
        var inward = anchor.X > 0.5f ? -1 : 1;
        var watch = PanelPieces.Button(parent, "Watch Best Button", "WATCH BEST", UiIcon.Play, () => BestRun.Watch(holder.Engine), anchor, position, UiTheme.Secondary, Width, Height);
        var ghost = PanelPieces.Button(parent, "Race Ghost Button", "RACE GHOST", UiIcon.Restart, () => BestRun.RaceGhost(holder.Engine), anchor,
            position + new Vector2(inward * (Width + Gap), 0), UiTheme.PanelLight, Width, Height);
        holder.buttons = [watch.GameObject, ghost.GameObject];
    }
}
