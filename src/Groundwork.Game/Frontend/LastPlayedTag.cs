using Groundwork.Game.Model;
using Groundwork.Platform.Core;
using Groundwork.Platform.Storage;

namespace Groundwork.Game.Frontend;

/// <summary>Shows the "LAST PLAYED" tag on the marked mode card only once the player has chosen a
/// mode: on a fresh install the stored mode is only its default, and nothing was played yet.</summary>
public sealed class LastPlayedTag : Component
{
    public GameObject? tag;

    protected override void OnEnable() => tag?.SetActive(PlayerPrefs.HasKey(StoredKeys.ModeSelection));
}
