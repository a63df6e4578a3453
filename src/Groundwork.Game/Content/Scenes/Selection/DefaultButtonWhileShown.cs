using Groundwork.Platform.Core;
using Groundwork.Platform.UI;

namespace Groundwork.Game.Content.Scenes.Selection;

/// <summary>Sits on a marker inside a button (the current level's highlight, the last mode's
/// frame): while the marker shows, Enter or gamepad A presses that button.</summary>
internal sealed class DefaultButtonWhileShown : Component
{
    protected override void OnEnable() => SetDefault(true);

    protected override void OnDisable() => SetDefault(false);

    private void SetDefault(bool value) => Transform.Parent?.GameObject.GetComponent<Button>()?.IsDefault = value;
}
