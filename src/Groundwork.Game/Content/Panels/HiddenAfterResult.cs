using Groundwork.Game.Level.Flow;
using Groundwork.Platform.Core;

namespace Groundwork.Game.Content.Panels;

/// <summary>Takes the fork buttons off the screen once the level has a result, so they never sit
/// over the result panels.</summary>
public sealed class HiddenAfterResult : Component
{
    protected override void LateUpdate()
    {
        if (GameDialogs.isGameOver)
        {
            GameObject.SetActive(false);
        }
    }
}
